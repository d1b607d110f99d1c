namespace Velmora.Engine;

/// <summary>Under an uneven scale it stays round and takes the larger side.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    private protected override (Vector2 HalfSize, float Radius) WorldShape =>
        (Vector2.Zero, Radius * MathF.Max(MathF.Abs(Object.WorldScale.X), MathF.Abs(Object.WorldScale.Y)));
}
