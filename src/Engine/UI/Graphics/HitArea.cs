namespace Velmora.Engine;

/// <summary>An invisible rectangle that takes the pointer: a touch surface, or a shield over what must not be tapped.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => TakesPointer = true;

    protected override void DrawPlain(DrawContext context)
    {
    }
}
