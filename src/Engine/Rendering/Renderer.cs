namespace Velmora.Engine;

/// <summary>Something that is drawn: in tree order under a <see cref="Canvas"/>, otherwise by its sorting layer and order.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies the picture's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>May be shared: a change then shows on every renderer that holds it.</summary>
    public Material? Material { get; set; }

    public SortingLayer SortingLayer { get; set; }

    /// <summary>Within a layer, higher orders are drawn in front.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Promises that something opaque in front fills that renderer's bounds, where this one then need not be drawn.</summary>
    public Renderer? HiddenUnder { get; set; }

    /// <summary>How its drawing was last traced, and for how many traces since it has not changed.</summary>
    internal (bool Seen, ulong Hash, int Alike) Traced { get; set; }

    /// <summary>What the picture covers, in the object's own space.</summary>
    public virtual Rect LocalBounds => Object.Rect;

    public Rect Bounds => LocalBounds.Transformed(Object.WorldMatrix);

    /// <summary>Draws in the object's own space. Must not change the game: a headless run never calls it.</summary>
    protected internal abstract void Draw(DrawContext context);
}
