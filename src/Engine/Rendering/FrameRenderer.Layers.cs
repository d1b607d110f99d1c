using SkiaSharp;

namespace Velmora.Engine;

// Still renderers that follow one another in the order of drawing share a layer. Whatever changes is drawn on the canvas
// between the layers, which then need not be drawn again; a change inside one is seen in its trace and redraws it.
public static partial class FrameRenderer
{
    // Traces alike before a renderer that has changed is trusted to hold still. A new one is trusted at once.
    private const int StillAfter = 30;

    // Renderers that changed may stay in a mover's stretch while together they reach no more than this share of the canvas.
    private const float MostChangedShare = 1f / 16f;

    // Fewer renderers than this that draw something are cheaper to draw than to keep.
    private const int FewestInALayer = 3;
    private const int MostLayers = 6;

    // Drawing into a layer this many times the canvas's pixels takes about as long as a frame drawn whole.
    private const float ScreensOfLayerAFrame = 1f;

    // A layer lies on the canvas texel for pixel.
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private static readonly Layer[] Layers = [.. Enumerable.Range(0, MostLayers).Select(_ => new Layer())];
    private static readonly (int From, int To, int Drawing, Layer? Layer)[] Runs = new (int, int, int, Layer?)[MostLayers];
    private static readonly Comparison<(int From, int To, int Drawing, Layer? Layer)> ByStart = RunsByStart;
    private static int _runCount;
    private static int _partDrawnIn = -1;

    /// <summary>How many layers the last frame drew into, whether it finished them or not.</summary>
    internal static int LayersDrawn { get; private set; }

    /// <summary>How many finished layers the last frame showed in place of their renderers.</summary>
    internal static int LayersShown { get; private set; }

    /// <summary>How many layers the last frame moved with their movers, drawing only the pixels that came into sight.</summary>
    internal static int LayersMoved { get; private set; }

    /// <summary>How many moved layers the last frame brought to where their movers are.</summary>
    internal static int LayersBrought { get; private set; }

    /// <summary>How many layers hold a bitmap.</summary>
    internal static int LayersKept => Layers.Count(static layer => layer.HasBitmap);

    /// <summary>When false every frame is drawn whole, renderer by renderer, as a check on the layers.</summary>
    public static bool UsesLayers { get; set; } = true;

    private static void DrawInLayers(SKCanvas canvas, SKSizeI size, in Matrix3x2 screenToDevice)
    {
        PrepareLayers(size, screenToDevice, canvas);
        Compose(canvas, screenToDevice, within: null, Seen.First);
    }

    /// <summary>Finds this frame's runs of still renderers, and brings their layers up to date.</summary>
    private static void PrepareLayers(SKSizeI size, in Matrix3x2 screenToDevice, SKCanvas window)
    {
        FindRuns(_drawn, size);
        KeepGrownLayers(size);
        GiveLayers(size, screenToDevice, window);
    }

    /// <summary>Draws the layers, and whatever lies between them, in the order of drawing.</summary>
    /// <param name="within">Where it is drawn, in device pixels: what lies wholly outside is left out. Null draws all.</param>
    /// <param name="first">The first renderer drawn: those before it are hidden there. A layer that holds it is shown whole.</param>
    private static void Compose(SKCanvas canvas, in Matrix3x2 screenToDevice, SKRectI? within, int first)
    {
        if (!UsesLayers)
        {
            DrawItems(canvas, first, Items.Count, screenToDevice, within);
            return;
        }

        var next = first;
        for (var i = 0; i < _runCount; i++)
        {
            var (from, to, _, layer) = Runs[i];
            // Drawn with what lies around it, or not seen, or hidden.
            if (layer == null || from < Seen.First || to <= first)
                continue;

            DrawItems(canvas, next, from, screenToDevice, within);
            if (layer.Image is { } image)
            {
                Show(canvas, image, layer, within);
                if (layer.By != default)
                    DrawAroundMoved(canvas, from, to, layer.Room, layer.Kept, screenToDevice, within, clears: false);

                // Inside the hole the renderers that the picture holds are drawn, and those that came after it over all it shows.
                var (hole, kept, over) = (layer.Hole, layer.Kept, Math.Min(layer.Over, to));
                if (within is { } area)
                    (hole, kept) = (SKRectI.Intersect(area, hole), SKRectI.Intersect(area, kept));

                DrawWithin(canvas, from, over, hole, screenToDevice, clears: false);
                if (over < to)
                    DrawWithin(canvas, over, to, kept, screenToDevice, clears: false);
            }

            next = to;
        }

        DrawItems(canvas, next, Items.Count, screenToDevice, within);
    }

    /// <summary>Shows the layer's patches, moved with its mover if it moved, where they are still kept but for the hole.</summary>
    private static void Show(SKCanvas canvas, SKImage image, Layer layer, SKRectI? within)
    {
        canvas.Save();
        canvas.ResetMatrix();
        var by = layer.By;
        Span<SKRectI> around = stackalloc SKRectI[4];
        foreach (var part in layer.Patches)
        {
            var patch = SKRectI.Intersect(layer.Kept, Moved(part, by));
            patch = within is { } area ? SKRectI.Intersect(area, patch) : patch;
            Layer.Around(patch, layer.Hole, around);
            foreach (var piece in around)
            {
                if (piece is not { Width: > 0, Height: > 0 })
                    continue;

                canvas.DrawImage(image, Moved(piece, new SKPointI(-by.X, -by.Y)), piece, Exact, null);
                if (FrameAccount.IsOn)
                    FrameAccount.Copied(piece);
            }
        }

        canvas.Restore();
    }

    /// <summary>
    /// Notes which renderers changed since they were last traced, and picks the longest stretches of still ones, among those
    /// seen and among those covered. A renderer for which a blank stood in is not yet what it will show.
    /// </summary>
    private static void FindRuns(DrawTrace trace, SKSizeI size)
    {
        _runCount = 0;
        var (from, drawing, changed) = (-1, 0, SKRect.Empty);
        for (var i = 0; i <= Items.Count; i++)
        {
            // A stretch that is covered ends where what is seen begins, which is drawn on the canvas; and what moves with one
            // mover is kept apart from what does not, and from what moves with another.
            var isStill = i < Items.Count && IsStill(i, trace);
            var isMoverOf = from >= 0 && i < Items.Count && i != Seen.First && Items[i].Mover == Items[from].Mover;
            if ((isStill && (from < 0 || isMoverOf)) || (isMoverOf && IsChanger(i, size, ref changed)))
            {
                from = from < 0 ? i : from;
                drawing += Seen.ReachOf(i).Width > 0f ? 1 : 0;
                continue;
            }

            if (from >= 0 && drawing >= FewestInALayer)
                KeepRun(from, i, drawing);

            (from, drawing, changed) = isStill ? (i, Seen.ReachOf(i).Width > 0f ? 1 : 0, SKRect.Empty) : (-1, 0, SKRect.Empty);
        }

        // A comparer object would be wrapped in a new delegate at every sort.
        Runs.AsSpan(0, _runCount).Sort(ByStart);
    }

    /// <summary>
    /// Under a mover a renderer is judged by what it draws from the mover's origin, so that it holds still while the mover
    /// carries it; and one that reaches no pixel is taken as new, so that it is trusted at once when it comes into sight.
    /// </summary>
    private static bool IsStill(int item, DrawTrace trace)
    {
        if (Seen.StoodIn(item))
            return false;

        var isMoved = Items[item].Mover != null;
        var renderer = Items[item].Renderer;
        var hash = trace.HashOf(Seen.StartOf(item) + (isMoved ? DrawContext.ItemHeader : 0), Seen.EndOf(item));
        var (seen, last, alike) = renderer.Traced;
        alike = !seen ? StillAfter : last == hash ? Math.Min(alike + 1, StillAfter) : 0;
        var isOutOfSight = isMoved && Seen.ReachOf(item).Width <= 0f;
        renderer.Traced = (!isOutOfSight, hash, alike);
        return alike >= StillAfter || isOutOfSight;
    }

    /// <summary>
    /// Whether a renderer that changed stays in the stretch of its mover, where it is drawn over its layer: split there, the
    /// stretch would lose its layer, and again when the renderer holds still and the two join. So may a few small ones, as
    /// long as where they all reach stays small; not one for which a blank stood in, whose trace will not change when its
    /// bitmap is ready.
    /// </summary>
    /// <param name="changed">Where those of the stretch so far reach; grows by this one's reach if it stays.</param>
    private static bool IsChanger(int item, SKSizeI size, ref SKRect changed)
    {
        var reach = Seen.ReachOf(item);
        if (Items[item].Mover == null || Seen.StoodIn(item) || reach.Width <= 0f)
            return false;

        var grown = changed.Width > 0f ? SKRect.Union(changed, reach) : reach;
        if (grown.Width * grown.Height > size.Width * size.Height * MostChangedShare)
            return false;

        changed = grown;
        return true;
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
        (LayersDrawn, LayersMoved, LayersBrought) = (0, 0, 0);
        Span<bool> taken = stackalloc bool[MostLayers];
        Span<int> layerOf = stackalloc int[MostLayers];
        for (var i = 0; i < _runCount; i++)
        {
            var first = Items[Runs[i].From].Renderer;
            var (mover, ordinal) = MoverOf(i);
            for (var j = 0; j < MostLayers && Runs[i].Layer == null; j++)
            {
                var layer = Layers[j];
                if (!taken[j] && (mover == null ? layer.First == first : layer.Mover == mover && layer.Ordinal == ordinal))
                    (taken[j], Runs[i].Layer, layerOf[i]) = (true, layer, j);
            }
        }

        // Drawing a layer costs more than drawing its renderers on the canvas, so that a frame in which several became still
        // would be late: one is drawn a frame, and a large one a part a frame, while they are drawn renderer by renderer. One
        // that is half drawn goes on first, and then that of the most drawings.
        var (chosen, goesOn) = (-1, false);
        for (var i = 0; i < _runCount; i++)
        {
            var (from, to, drawings, layer) = Runs[i];
            var reach = ReachOf(from, to, size);
            var trace = _drawn.Slice(Seen.StartOf(from), Seen.EndOf(to - 1));
            if (layer is { Mover: null } && layer.Shows(Items[from].Renderer, trace, reach, size))
                continue;

            if (layer is { Mover: not null } && TryMove(Runs[i], layer, reach, size, screenToDevice))
                continue;

            // Nothing of it falls on the canvas.
            if (reach.Width <= 0 || reach.Height <= 0)
            {
                layer?.Forget();
                continue;
            }

            var isHalfDrawn = layer != null && layer.IsDrawing(Items[from].Renderer, trace, reach, size);
            if (layer != null && !isHalfDrawn)
                taken[layerOf[i]] = false;

            if (chosen < 0 || (isHalfDrawn && !goesOn) || (isHalfDrawn == goesOn && drawings > Runs[chosen].Drawing))
                (chosen, goesOn) = (i, isHalfDrawn);

            Runs[i].Layer = null;
        }

        // A frame drawn again, as for a photograph, draws no more of a layer, so that both show the same.
        if (Time.Frame == _partDrawnIn)
            chosen = -1;

        if (chosen >= 0)
        {
            _partDrawnIn = Time.Frame;
            var (from, to, _, _) = Runs[chosen];
            var (mover, ordinal) = MoverOf(chosen);
            if (!goesOn)
            {
                layerOf[chosen] = taken.IndexOf(false);
                // What lies covered leaves no pieces, and is shown whole.
                var reach = ReachOf(from, to, size);
                ReadOnlySpan<SKRect> whole = [reach];
                var pieces = from < Seen.First ? whole : PiecesOf(from, to);
                var begun = Layers[layerOf[chosen]];
                if (mover == null)
                {
                    begun.Begin(Items[from].Renderer, _drawn.Slice(Seen.StartOf(from), Seen.EndOf(to - 1)), pieces, reach, size);
                }
                else
                {
                    var clip = DeviceRect(Items[from].MoverClip, screenToDevice);
                    var shift = DrawContext.ShiftOf(Items[from], screenToDevice);
                    begun.Begin(mover, ordinal, shift, clip, pieces, reach, RoomOf(clip, size), size);
                    Remember(begun, from, to, shift);
                }
            }

            // What a mover carries is drawn into its layer at once, from where the mover is now.
            var layer = Layers[layerOf[chosen]];
            taken[layerOf[chosen]] = true;
            LayersDrawn++;
            var (begin, end) = (from + layer.Drawn, mover == null ? EndOfPart(from + layer.Drawn, to, size) : to);
            Context.DrawOn(layer.Canvas);
            FrameAccount.IsIntoLayer = true;
            DrawItems(layer.Canvas, begin, end, screenToDevice, within: null);
            FrameAccount.IsIntoLayer = false;
            layer.Drawn = end - from;
            if (end == to)
            {
                layer.End();
                Runs[chosen].Layer = layer;
            }
        }

        for (var i = 0; i < MostLayers; i++)
            Layers[i].EndFrame(isUsed: taken[i]);

        // A layer's bitmap may be as large as the screen, and the driver would otherwise keep its texture for a while to reuse.
        if (Layer.TakeLetGo())
        {
            Raster.Gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
            TellArtLetGo();
        }

        LayersShown = 0;
        for (var i = 0; i < _runCount; i++)
            LayersShown += Runs[i] is { Layer.Image: not null } run && run.From >= Seen.First ? 1 : 0;

        Context.DrawOn(window);
    }

    /// <summary>Where the part of a stretch that is drawn into its layer in one frame ends: at least one renderer, and about a screen's pixels.</summary>
    private static int EndOfPart(int from, int to, SKSizeI size)
    {
        var (most, filled, end) = (ScreensOfLayerAFrame * size.Width * size.Height, 0f, from);
        for (; end < to; end++)
        {
            var reach = SKRect.Intersect(Seen.ReachOf(end), SKRect.Create(size.Width, size.Height));
            filled += reach.Width * reach.Height;
            if (filled > most && end > from)
                break;
        }

        return end;
    }

    /// <summary>Where each call of the renderers could change pixels.</summary>
    private static ReadOnlySpan<SKRect> PiecesOf(int from, int to) => Context.Pieces.Slice(Seen.PiecesOf(from).From, Seen.PiecesOf(to - 1).To);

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
