using SkiaSharp;

namespace Velmora.Engine;

// A frame drawn into the kept one is drawn only where renderers changed, came, went or moved in the order of drawing since
// the kept picture was drawn: where each of them reaches now and reached then. Everywhere else the same renderers put the
// same pixels in the same order.
public static partial class FrameRenderer
{
    // Beyond this share of the screen, drawing the frame whole costs less than drawing the change and then showing the kept
    // frame, which fills the screen once more; and where the window's canvas is the kept frame, less than drawing the layers
    // of the screen again and again in one pass for each rectangle, some of which overlap.
    private const float MostChangedToKeep = 0.6f;

    private static readonly Damage Damaged = new();

    // For each renderer seen, its place in the kept frame; and which of them keep their order among themselves.
    private static int[] _keptAt = new int[256];
    private static bool[] _inOrder = new bool[256];
    private static int[] _tails = new int[256];
    private static int[] _before = new int[256];
    private static bool[] _stillThere = new bool[256];

    /// <summary>In how many passes the last frame that was drawn was drawn, one for each rectangle that changed.</summary>
    internal static int Passes { get; private set; }

    /// <summary>
    /// Draws the present frame on a window's canvas: into the kept frame where it differs from the picture that this holds,
    /// which is then shown as one image; or, where most of it changed, whole and straight on the canvas.
    /// </summary>
    /// <param name="window">A canvas over the whole window, of the size and kind of pixel given.</param>
    /// <param name="viewport">Where the game's screen lies on it.</param>
    /// <param name="mustShow">The canvas no longer shows the last frame, so it is drawn on even if nothing changed.</param>
    /// <param name="memory">The pixels that the canvas draws into, where it draws on the CPU: a frame drawn whole is drawn
    /// there in bands, by as many threads as the kept frame has.</param>
    /// <returns>Whether the canvas was drawn on.</returns>
    public static bool Draw(KeptFrame kept, SKCanvas window, SKSizeI pixels, SKRectI viewport, SKColorType kind, bool mustShow,
        SKPixmap? memory = null)
    {
        var (screenToDevice, _) = Trace(viewport);
        Damaged.Begin(viewport, kept.PassCostOver(viewport, Seen.Count));
        if (kept.Knows(pixels, viewport, kind))
            FindDamage(kept);
        else
            Damaged.AddWhole();

        (_drawn, _trace) = (_trace, _drawn);
        if (Damaged.Count == 0 && !mustShow)
        {
            // What lies covered is made ready for when it is uncovered, even while nothing seen changes.
            if (UsesLayers && Seen.First > 0)
            {
                PrepareLayers(pixels, screenToDevice, window);
                Raster.Gpu?.Flush();
            }

            if (FrameAccount.IsOn)
                FrameAccount.Rest();

            return false;
        }

        kept.NoteChanged(Damaged, pixels, isWhole: mustShow);
        if (Damaged.Count == 0 && kept.HoldsPicture)
        {
            kept.DrawOn(window);
            return true;
        }

        var isDirect = !kept.DrawsOnlyChanges || Damaged.Count == 0 || Damaged.Area > MostChangedToKeep * viewport.Width * viewport.Height;
        if (isDirect || !kept.HoldsPicture)
            Damaged.AddWhole();

        Passes = Damaged.Count;
        var bands = isDirect && memory != null ? kept.Bands : null;
        var canvas = bands?.Record(memory!) ?? (isDirect || kept.IsWindow ? window : kept.Prepare(pixels, viewport, kind));
        for (var i = 0; bands != null && i < Seen.ShapedCount; i++)
            bands.KeepWhole(Seen.ShapeOf(i));

        if (Damaged.IsWhole && viewport != SKRectI.Create(pixels))
        {
            canvas.ResetMatrix();
            canvas.Clear(kept.Surround);
        }

        Context.DrawOn(canvas);
        if (UsesLayers)
            PrepareLayers(pixels, screenToDevice, canvas);

        for (var i = 0; i < Damaged.Count; i++)
        {
            if (Damaged.IsWhole || kept.IsOnGpu)
                DrawWithin(canvas, Damaged[i], screenToDevice);
            else
                DrawRowsFromLeft(kept.Scratch(pixels, kind), canvas, Damaged[i], screenToDevice);
        }

        bands?.Play();
        kept.Keep(Items, Seen, _drawn, Context.Pieces, (pixels, viewport, kind), holdsPicture: !isDirect || kept.IsWindow);
        if (!isDirect)
            kept.DrawOn(window);

        if (FrameAccount.IsOn)
        {
            if (!isDirect && !kept.IsWindow)
                FrameAccount.Copied(SKRectI.Create(pixels));

            FrameAccount.Frame(Math.Min(1.0, (double)Damaged.Area / (viewport.Width * viewport.Height)), Passes, LayersShown, LayersDrawn);
        }

        return true;
    }

    private static void DrawWithin(SKCanvas canvas, SKRectI area, in Matrix3x2 screenToDevice)
    {
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);

        // What lies under an opaque picture that fills the area is not seen, and neither is what was there before.
        var first = FrontmostCover(area);
        if (first < 0)
        {
            canvas.Clear(Night);
            if (FrameAccount.IsOn)
                FrameAccount.Cleared(area);
        }

        Compose(canvas, screenToDevice, Damaged.IsWhole ? null : area, Math.Max(first, Seen.First));
        canvas.RestoreToCount(saved);
    }

    /// <summary>The last seen renderer that leaves every pixel of the area opaque, or -1; none on a canvas that is lifting.</summary>
    private static int FrontmostCover(SKRectI area)
    {
        for (var i = Items.Count - 1; i >= Seen.First; i--)
        {
            if (Seen.CoverOf(i).Contains(area) && Items[i].Canvas?.Root is not { IsLifting: true })
                return i;
        }

        return -1;
    }

    /// <summary>
    /// The CPU rasteriser steps through a scaled bitmap from where each row of pixels begins, so that a row drawn from the
    /// left edge of the area would be filtered otherwise than in a frame drawn whole. The rows are drawn from the left edge of
    /// the screen on a surface of their own, from which the area is then copied.
    /// </summary>
    private static void DrawRowsFromLeft(SKSurface scratch, SKCanvas canvas, SKRectI area, in Matrix3x2 screenToDevice)
    {
        var around = area with { Left = Damaged.Bounds.Left };
        Context.DrawOn(scratch.Canvas);
        DrawWithin(scratch.Canvas, around, screenToDevice);
        Context.DrawOn(canvas);

        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(area);
        scratch.Draw(canvas, 0, 0, null);
        canvas.RestoreToCount(saved);
        if (FrameAccount.IsOn)
            FrameAccount.Copied(area);
    }

    private static void FindDamage(KeptFrame kept)
    {
        var count = Seen.Count;
        if (_keptAt.Length < count)
        {
            _keptAt = new int[count * 2];
            (_inOrder, _tails, _before) = (new bool[_keptAt.Length], new int[_keptAt.Length], new int[_keptAt.Length]);
        }

        if (_stillThere.Length < kept.Count)
            _stillThere = new bool[kept.Count * 2];

        for (var i = 0; i < count; i++)
            _keptAt[i] = kept.IndexOf(Items[Seen.First + i].Renderer);

        FindInOrder(count);
        Array.Clear(_stillThere, 0, kept.Count);
        for (var i = 0; i < count; i++)
        {
            var (item, was) = (Seen.First + i, _keptAt[i]);
            var reach = Seen.ReachOf(item);
            var (from, to) = Seen.PiecesOf(item);
            if (was < 0)
            {
                AddDamage(Context.Pieces.Slice(from, to));
                if (FrameAccount.IsOn)
                    FrameAccount.Changer(Items[item].Renderer, [], Context.Pieces.Slice(from, to));
                continue;
            }

            _stillThere[was] = true;
            if (_inOrder[i] && kept.ReachOf(was) == reach && kept.TraceOf(was).SequenceEqual(_trace.Slice(Seen.StartOf(item), Seen.EndOf(item))))
                continue;

            AddDamage(kept.PiecesOf(was));
            AddDamage(Context.Pieces.Slice(from, to));
            if (FrameAccount.IsOn)
                FrameAccount.Changer(Items[item].Renderer, kept.PiecesOf(was), Context.Pieces.Slice(from, to));
        }

        for (var i = 0; i < kept.Count; i++)
        {
            if (!_stillThere[i])
                AddDamage(kept.PiecesOf(i));
        }

        // Drawn with a clip of other bounds, such a renderer would not give the same pixels as in a frame drawn whole.
        for (var i = 0; i < Seen.ShapedCount; i++)
        {
            if (Damaged.Touches(Seen.ReachOf(Seen.ShapedAt(i))))
                Damaged.AddWhole();
        }
    }

    // A renderer's drawing may be spread over the screen, as the sparks of an emitter are: its calls are added one by one.
    private static void AddDamage(ReadOnlySpan<SKRect> pieces)
    {
        foreach (var piece in pieces)
            Damaged.Add(piece);
    }

    /// <summary>
    /// Marks the most renderers that follow one another in the same order as in the kept frame (the longest increasing run
    /// of their kept places). The others have moved past some of these, which may change which is in front.
    /// </summary>
    private static void FindInOrder(int count)
    {
        var length = 0;
        for (var i = 0; i < count; i++)
        {
            _inOrder[i] = false;
            var place = _keptAt[i];
            if (place < 0)
                continue;

            var (low, high) = (0, length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (_keptAt[_tails[middle]] < place)
                    low = middle + 1;
                else
                    high = middle;
            }

            _before[i] = low > 0 ? _tails[low - 1] : -1;
            _tails[low] = i;
            length = Math.Max(length, low + 1);
        }

        for (var i = length > 0 ? _tails[length - 1] : -1; i >= 0; i = _before[i])
            _inOrder[i] = true;
    }
}
