namespace Velmora.Engine;

/// <summary>Something that is drawn: in tree order under a <see cref="Canvas"/>, otherwise by its sorting layer and order.</summary>
public abstract class Renderer : Component
{
    private (Matrix3x2 Shown, Matrix3x2 Present, int Frame) _motion = (Matrix3x2.Identity, Matrix3x2.Identity, -1);
    private (Matrix3x2 Shown, Matrix3x2 Present, int Frame) _placement = (Matrix3x2.Identity, Matrix3x2.Identity, int.MinValue);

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

    /// <summary>
    /// The material's drift or sway as last drawn, while the present one stays near it (<see cref="SubPixel"/>); exactly the
    /// present one once it holds still. A motion is judged once, so that drawing it again in the same frame does what tracing
    /// wrote down.
    /// </summary>
    internal Matrix3x2 ShownMotion(in Matrix3x2 present, in Matrix3x2 toDevice)
    {
        // Judged again in the frame that judged it, the choice stands; in a later frame, the motion has come to rest.
        var (shown, judged, frame) = _motion;
        if (present == judged ? frame != Time.Frame : !SubPixel.AreNear(LocalBounds, shown, present, toDevice))
            shown = present;

        _motion = (shown, present, Time.Frame);
        return shown;
    }

    /// <summary>
    /// From its own space to the device as last drawn, while the present placement only slides it by less than
    /// <see cref="SubPixel.MostDrift"/> from there; exactly the present one once it holds still, or turns or grows, or when
    /// it was not drawn in the frame before, as a picture taken now and then is not. Judged once a frame, as
    /// <see cref="ShownMotion"/> is.
    /// </summary>
    internal Matrix3x2 ShownPlacement(in Matrix3x2 present)
    {
        var (shown, judged, frame) = _placement;
        if (present == judged ? frame != Time.Frame : frame != Time.Frame - 1 || !SubPixel.IsSlightSlide(shown, present))
            shown = present;

        _placement = (shown, present, Time.Frame);
        return shown;
    }

    /// <summary>Draws in the object's own space. Must not change the game: a headless run never calls it.</summary>
    protected internal abstract void Draw(DrawContext context);
}
