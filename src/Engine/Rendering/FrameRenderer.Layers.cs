using SkiaSharp;

namespace Velmora.Engine;

// Still renderers that follow one another in the order of drawing share a layer. Whatever changes is drawn on the canvas
// between the layers, which then need not be drawn again; a change inside one is seen in its trace and redraws it.
public static partial class FrameRenderer
{
    // Traces alike before a renderer that has changed is trusted to hold still. A new one is trusted at once.
    private const int StillAfter = 30;

    // Fewer renderers than this that draw something are cheaper to draw than to keep.
    private const int FewestInALayer = 3;
    private const int MostLayers = 6;

    // A layer lies on the canvas texel for pixel.
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private static readonly Layer[] Layers = [.. Enumerable.Range(0, MostLayers).Select(_ => new Layer())];
    private static readonly (int From, int To, int Drawing, Layer? Layer)[] Runs = new (int, int, int, Layer?)[MostLayers];
    private static readonly Comparison<(int From, int To, int Drawing, Layer? Layer)> ByStart = RunsByStart;
    private static int _runCount;

    /// <summary>How many layers the last frame drew anew.</summary>
    internal static int LayersDrawn { get; private set; }

    /// <summary>When false every frame is drawn whole, renderer by renderer, as a check on the layers.</summary>
    public static bool UsesLayers { get; set; } = true;

    private static void DrawInLayers(SKCanvas canvas, SKSizeI size, in Matrix3x2 screenToDevice)
    {
        PrepareLayers(size, screenToDevice, canvas);
        Compose(canvas, screenToDevice, within: null);
    }

    /// <summary>Finds this frame's runs of still renderers, and brings their layers up to date.</summary>
    private static void PrepareLayers(SKSizeI size, in Matrix3x2 screenToDevice, SKCanvas window)
    {
        FindRuns(_drawn);
        GiveLayers(size, screenToDevice, window);
    }

    /// <summary>Draws the layers, and whatever lies between them, in the order of drawing.</summary>
    /// <param name="within">Where it is drawn, in device pixels: what lies wholly outside is left out. Null draws all.</param>
    private static void Compose(SKCanvas canvas, in Matrix3x2 screenToDevice, SKRectI? within)
    {
        if (!UsesLayers)
        {
            DrawItems(canvas, Seen.First, Items.Count, screenToDevice, within);
            return;
        }

        var next = Seen.First;
        for (var i = 0; i < _runCount; i++)
        {
            var (from, to, _, layer) = Runs[i];
            // Drawn with what lies around it.
            if (layer == null)
                continue;

            DrawItems(canvas, next, from, screenToDevice, within);
            if (layer.Image is { } image && (within is not { } area || SKRectI.Intersect(area, layer.Reach) is { Width: > 0, Height: > 0 }))
            {
                canvas.Save();
                canvas.ResetMatrix();
                canvas.DrawImage(image, layer.Reach, layer.Reach, Exact, null);
                canvas.Restore();
            }

            next = to;
        }

        DrawItems(canvas, next, Items.Count, screenToDevice, within);
    }

    /// <summary>Notes which renderers changed since they were last traced, and picks the longest stretches of still ones.</summary>
    private static void FindRuns(DrawTrace trace)
    {
        _runCount = 0;
        var (from, drawing) = (-1, 0);
        for (var i = Seen.First; i <= Items.Count; i++)
        {
            if (i < Items.Count && IsStill(Items[i].Renderer, trace.HashOf(Seen.StartOf(i), Seen.EndOf(i))))
            {
                from = from < 0 ? i : from;
                drawing += Seen.ReachOf(i).Width > 0f ? 1 : 0;
                continue;
            }

            if (from >= 0 && drawing >= FewestInALayer)
                KeepRun(from, i, drawing);

            (from, drawing) = (-1, 0);
        }

        // A comparer object would be wrapped in a new delegate at every sort.
        Runs.AsSpan(0, _runCount).Sort(ByStart);
    }

    private static bool IsStill(Renderer renderer, ulong hash)
    {
        var (seen, last, alike) = renderer.Traced;
        alike = !seen ? StillAfter : last == hash ? Math.Min(alike + 1, StillAfter) : 0;
        renderer.Traced = (true, hash, alike);
        return alike >= StillAfter;
    }

    /// <summary>Where there is no room for another, the run of the fewest drawings gives way.</summary>
    private static void KeepRun(int from, int to, int drawing)
    {
        var slot = _runCount;
        if (_runCount == MostLayers)
        {
            slot = 0;
            for (var i = 1; i < _runCount; i++)
                slot = Runs[i].Drawing < Runs[slot].Drawing ? i : slot;

            if (Runs[slot].Drawing >= drawing)
                return;
        }
        else
        {
            _runCount++;
        }

        Runs[slot] = (from, to, drawing, null);
    }

    /// <summary>Finds each run's layer of the last frame, and redraws those that no longer show what they should.</summary>
    private static void GiveLayers(SKSizeI size, in Matrix3x2 screenToDevice, SKCanvas window)
    {
        LayersDrawn = 0;
        Span<bool> taken = stackalloc bool[MostLayers];
        for (var i = 0; i < _runCount; i++)
        {
            var first = Items[Runs[i].From].Renderer;
            for (var j = 0; j < MostLayers && Runs[i].Layer == null; j++)
            {
                if (Layers[j].First == first && !taken[j])
                    (taken[j], Runs[i].Layer) = (true, Layers[j]);
            }
        }

        // Drawing a layer costs more than drawing its renderers on the canvas, so that a frame in which several became still
        // would be late: one is drawn a frame, that of the most drawings first, and the others are drawn renderer by renderer.
        var chosen = -1;
        for (var i = 0; i < _runCount; i++)
        {
            var (from, to, drawing, layer) = Runs[i];
            var reach = ReachOf(from, to, size);
            if (layer != null && layer.Shows(Items[from].Renderer, _drawn.Slice(Seen.StartOf(from), Seen.EndOf(to - 1)), reach, size))
                continue;

            // Nothing of it falls on the canvas.
            if (reach.Width <= 0 || reach.Height <= 0)
            {
                layer?.Forget();
                continue;
            }

            if (chosen < 0 || drawing > Runs[chosen].Drawing)
                chosen = i;

            if (layer != null)
                taken[Array.IndexOf(Layers, layer)] = false;

            Runs[i].Layer = null;
        }

        if (chosen >= 0)
        {
            var (from, to, _, _) = Runs[chosen];
            var free = taken.IndexOf(false);
            taken[free] = true;
            var layer = Runs[chosen].Layer = Layers[free];
            LayersDrawn++;
            var canvas = layer.Begin(
                Items[from].Renderer, _drawn.Slice(Seen.StartOf(from), Seen.EndOf(to - 1)), ReachOf(from, to, size), size);
            Context.DrawOn(canvas);
            DrawItems(canvas, from, to, screenToDevice, within: null);
            layer.End();
        }

        for (var i = 0; i < MostLayers; i++)
        {
            if (!taken[i])
                Layers[i].Forget();
        }

        Context.DrawOn(window);
    }

    private static SKRectI ReachOf(int from, int to, SKSizeI size)
    {
        var reach = SKRect.Empty;
        for (var i = from; i < to; i++)
        {
            var item = Seen.ReachOf(i);
            if (item.Width > 0f)
                reach = reach.Width > 0f ? SKRect.Union(reach, item) : item;
        }

        var pixels = new SKRectI(
            (int)MathF.Floor(reach.Left), (int)MathF.Floor(reach.Top), (int)MathF.Ceiling(reach.Right), (int)MathF.Ceiling(reach.Bottom));
        return SKRectI.Intersect(pixels, SKRectI.Create(size));
    }

    private static int RunsByStart((int From, int To, int Drawing, Layer? Layer) x, (int From, int To, int Drawing, Layer? Layer) y) =>
        x.From.CompareTo(y.From);
}
