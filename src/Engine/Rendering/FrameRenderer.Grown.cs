using SkiaSharp;

namespace Velmora.Engine;

// A renderer behind a still stretch that holds still again lengthens the stretch past the end of its finished layer. Drawn
// again, a layer of several screenfuls would take a part a frame for several frames, each drawing its renderers one by one
// meanwhile: the layer is kept for the stretch it holds, and what the stretch gained is a stretch of its own.
public static partial class FrameRenderer
{
    private static void KeepGrownLayers(SKSizeI size)
    {
        var count = _runCount;
        for (var i = 0; i < count; i++)
        {
            var (from, to, _, _) = Runs[i];
            if (Items[from].Mover != null || FinishedLayerOf(Items[from].Renderer) is not { } layer || layer.Drawn >= to - from)
                continue;

            var end = from + layer.Drawn;
            if (!layer.Shows(Items[from].Renderer, _drawn.Slice(Seen.StartOf(from), Seen.EndOf(end - 1)), ReachOf(from, end, size), size))
                continue;

            Runs[i] = (from, end, DrawingsIn(from, end), null);

            // A run that made room for it would lose its own layer.
            var gained = DrawingsIn(end, to);
            if (gained >= FewestInALayer && _runCount < MostLayers)
                Runs[_runCount++] = (end, to, gained, null);
        }

        Runs.AsSpan(0, _runCount).Sort(ByStart);
    }

    private static Layer? FinishedLayerOf(Renderer first)
    {
        foreach (var layer in Layers)
        {
            if (layer is { Image: not null, Mover: null } && layer.First == first)
                return layer;
        }

        return null;
    }

    private static int DrawingsIn(int from, int to)
    {
        var drawings = 0;
        for (var i = from; i < to; i++)
            drawings += Seen.ReachOf(i).Width > 0f ? 1 : 0;

        return drawings;
    }
}
