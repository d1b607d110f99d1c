using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Where a frame differs from the one kept: a few rectangles of whole device pixels, each redrawn in a pass of its own. Two
/// are merged where drawing the one that holds both costs no more than drawing them apart.
/// </summary>
internal sealed class Damage
{
    /// <summary>
    /// Each pass walks the whole list of renderers and clears its rectangle, which costs on the CPU about as much as drawing this
    /// many pixels.
    /// </summary>
    public const int PassCostOnCpu = 96 * 96;

    /// <summary>
    /// On the GPU a pass also shows every layer again and sets up each of its draws anew. On a software driver that costs about
    /// as much as filling this share of the screen, at every size of window, in a scene of <see cref="RenderersOfFullPassCost"/>
    /// renderers or more.
    /// </summary>
    public const float PassShareOnGpu = 0.05f;

    /// <summary>
    /// A scene of fewer renderers sets up fewer draws in each pass, and a pass costs less in proportion: on the title, whose
    /// changes are a drift and a few fireflies far apart, passes priced as in a level were merged into half the screen.
    /// </summary>
    public const int RenderersOfFullPassCost = 100;

    /// <summary>What a pass costs on the GPU beyond the pixels it draws, in a scene of so many renderers seen.</summary>
    public static int PassCostOnGpu(SKRectI viewport, int renderers) =>
        (int)(PassShareOnGpu * viewport.Width * viewport.Height * Math.Clamp(renderers, 1, RenderersOfFullPassCost) / RenderersOfFullPassCost);

    /// <summary>What a pass costs beyond the pixels it draws, on the surface that this frame is drawn on.</summary>
    public int PassCost { get; private set; } = PassCostOnCpu;

    public const int MostRects = 12;

    private readonly SKRectI[] _rects = new SKRectI[MostRects + 1];
    private SKRectI _bounds;

    public int Count { get; private set; }

    /// <summary>Nothing is drawn outside these.</summary>
    public SKRectI Bounds => _bounds;

    public SKRectI this[int index] => _rects[index];

    /// <summary>The pixels of all the rectangles, those where they overlap counted again.</summary>
    public long Area
    {
        get
        {
            var area = 0L;
            for (var i = 0; i < Count; i++)
                area += AreaOf(_rects[i]);

            return area;
        }
    }

    /// <summary>Whether the one rectangle left is all of the bounds.</summary>
    public bool IsWhole => Count == 1 && _rects[0] == _bounds;

    public void Begin(SKRectI bounds, int passCost = PassCostOnCpu) => (_bounds, Count, PassCost) = (bounds, 0, passCost);

    public void AddWhole() => (_rects[0], Count) = (_bounds, 1);

    /// <summary>Whether any pixel of the area is to be drawn.</summary>
    public bool Touches(SKRect area)
    {
        for (var i = 0; i < Count; i++)
        {
            if (Overlaps(area, _rects[i]))
                return true;
        }

        return false;
    }

    /// <summary>Whether the area covers some of the pixels.</summary>
    public static bool Overlaps(SKRect area, SKRectI pixels) =>
        area.Width > 0f && area.Height > 0f && area.Left < pixels.Right && area.Right > pixels.Left && area.Top < pixels.Bottom
        && area.Bottom > pixels.Top;

    /// <summary>Adds whatever pixels the area touches, within the bounds.</summary>
    public void Add(SKRect area)
    {
        if (area.Width <= 0f || area.Height <= 0f)
            return;

        var pixels = SKRectI.Intersect(
            new SKRectI((int)MathF.Floor(area.Left), (int)MathF.Floor(area.Top), (int)MathF.Ceiling(area.Right), (int)MathF.Ceiling(area.Bottom)),
            _bounds);
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;

        _rects[Count++] = pixels;
        MergeLast();
        if (Count > MostRects)
            MergeCheapestPair();
    }

    private static long AreaOf(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>What drawing one rectangle that holds both costs beyond drawing each on its own.</summary>
    private long ExtraCost(SKRectI a, SKRectI b) => AreaOf(SKRectI.Union(a, b)) - AreaOf(a) - AreaOf(b) - PassCost;

    // A merged rectangle is larger, and may now be worth merging with another.
    private void MergeLast()
    {
        for (var i = 0; i < Count - 1; i++)
        {
            var last = _rects[Count - 1];
            if (ExtraCost(_rects[i], last) > 0)
                continue;

            _rects[i] = SKRectI.Union(_rects[i], last);
            Count--;
            (_rects[i], _rects[Count - 1]) = (_rects[Count - 1], _rects[i]);
            i = -1;
        }
    }

    private void MergeCheapestPair()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < Count; i++)
        {
            for (var j = i + 1; j < Count; j++)
            {
                var cost = ExtraCost(_rects[i], _rects[j]);
                if (cost < least)
                    (first, second, least) = (i, j, cost);
            }
        }

        _rects[first] = SKRectI.Union(_rects[first], _rects[second]);
        _rects[second] = _rects[--Count];
        (_rects[first], _rects[Count - 1]) = (_rects[Count - 1], _rects[first]);
        MergeLast();
    }
}
