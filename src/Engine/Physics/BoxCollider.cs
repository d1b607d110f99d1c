namespace Velmora.Engine;

/// <summary>On a turned object it is the upright box around the turned one.</summary>
public sealed class BoxCollider(float width, float height) : Collider
{
    public Vector2 Size { get; set; } = new(width, height);

    private protected override (Vector2 HalfSize, float Radius) WorldShape =>
        (Rect.Around(Offset, Size).Transformed(Object.WorldMatrix).Size / 2f, 0f);
}
