using SkiaSharp;

namespace Velmora.Engine;

// A stretch that a mover carries keeps its layer while the mover moves by whole pixels: the layer's picture is shown moved
// with it, and only the part of the mover's clip that came into sight is drawn from the renderers, until so little of the
// picture is left in sight that it is brought to where the mover is. Where the moved picture is shown, it was drawn by the
// same renderers, drawing the same from the mover's origin, in the same order. The layer is not brought along in every
// frame: on a driver that draws on the processor, a frame that draws into a bitmap and then shows it waits for the one
// before the other. So the picture brought along is drawn over a few frames while the one before is still shown: what came
// into sight at once, from the renderers, and the part still in sight copied a share a frame; it is shown once done, if
// the renderers still draw what it holds. A few small renderers of the stretch that changed since its picture was drawn
// leave a hole in it, where they lie then and now, in which the renderers are drawn on the canvas.
public static partial class FrameRenderer
{
    // A layer moved so far that less than this share of its mover's clip still shows it is brought to where its mover is. As
    // the picture brought along is shown only a few frames later, it begins while most of the clip still shows the layer, so
    // that little is drawn from the renderers meanwhile, and little in the frame that begins it.
    private const float MostMovedOut = 0.7f;

    // A picture is shown with a hole, where renderers that changed are drawn, while the hole takes no more than this share of
    // the canvas.
    private const float MostHoleShare = 1f / 8f;

    // In how many frames after it is begun the part of a picture brought along that was kept is copied into it.
    private const int FramesCopied = 3;

    /// <summary>The mover of a run, if it has one, and how many of the mover's runs come before it.</summary>
    private static (SceneObject? Mover, int Ordinal) MoverOf(int run)
    {
        var mover = Items[Runs[run].From].Mover;
        var ordinal = 0;
        for (var i = 0; mover != null && i < run; i++)
            ordinal += Items[Runs[i].From].Mover == mover ? 1 : 0;

        return (mover, ordinal);
    }

    /// <summary>Whether the layer shows the run where it is now, once moved if its mover moved; and shows it so if it does.</summary>
    private static bool TryMove((int From, int To, int Drawing, Layer? Layer) run, Layer layer, SKRectI reach, SKSizeI size,
        in Matrix3x2 screenToDevice)
    {
        var (from, to, _, _) = run;
        ref readonly var first = ref Items[from];
        var clip = DeviceRect(first.MoverClip, screenToDevice);
        if (layer.Image == null || layer.Size != size || layer.Clip != clip)
            return false;

        var shift = DrawContext.ShiftOf(first, screenToDevice);
        var room = RoomOf(clip, size);
        var kept = layer.IsNextDone ? TakeNext(layer, from, to, shift, reach, clip, size) : null;
        kept ??= KeptOf(layer, from, to, shift, reach, clip, size);

        // Moved out of sight before the next picture was done, as by a quick fling: that is finished at once.
        if (kept == null && layer.Next != null)
        {
            layer.CopyNext(all: true);
            kept = TakeNext(layer, from, to, shift, reach, clip, size);
        }

        if (kept is not var (shown, hole, over))
            return false;

        var by = shift - layer.Shift;
        layer.ShowMoved(new SKPointI((int)by.X, (int)by.Y), shown, room, hole, over);
        LayersMoved += by == default ? 0 : 1;

        // Once the renderers would draw much of the room, the picture is brought to where the mover is, which draws only
        // what came into sight since it was drawn; and it is shown only once done, as a frame that drew it would wait.
        if (layer.Next != null)
        {
            if (!layer.IsNextDone)
                layer.CopyNext(all: false);
        }
        else if (by != default && (long)shown.Width * shown.Height < (long)room.Width * room.Height * MostMovedOut)
        {
            // What came after the picture was drawn is drawn into the next where it lies, as is the hole.
            if (over < to)
            {
                var after = Pixels(SKRectI.Intersect(ReachOf(over, to, size), shown));
                after = Raster.Gpu == null && !after.IsEmpty ? new SKRectI(room.Left, after.Top, room.Right, after.Bottom) : after;
                hole = hole.IsEmpty ? after : after.IsEmpty ? hole : SKRectI.Union(hole, after);
            }

            var canvas = layer.BeginNext(shift, shown, hole, PiecesOf(from, to), reach, FramesCopied);
            Remember(layer.Next!, from, to, shift);
            Context.DrawOn(canvas);
            DrawAroundMoved(canvas, from, to, room, shown, screenToDevice, within: null, clears: true);
            DrawWithin(canvas, from, to, hole, screenToDevice, clears: true);
            LayersBrought++;
        }

        return true;
    }

    /// <summary>Shows the layer's next picture in place of its own if it shows what the run draws now; else gives it up.</summary>
    private static (SKRectI Kept, SKRectI Hole, int Over)? TakeNext(Layer layer, int from, int to, Vector2 shift, SKRectI reach,
        SKRect clip, SKSizeI size)
    {
        var kept = KeptOf(layer.Next!, from, to, shift, reach, clip, size);
        if (kept != null)
            layer.TakeNext();
        else
            layer.DropNext();

        return kept;
    }

    /// <summary>
    /// Where a picture of the run, drawn with its mover elsewhere, shows what the run draws now, and the hole in that where it
    /// does not, as renderers that lie there changed; null if nowhere. Renderers at the end of the run that came after it
    /// was drawn are drawn over it, from where they begin.
    /// </summary>
    private static (SKRectI Kept, SKRectI Hole, int Over)? KeptOf(Layer picture, int from, int to, Vector2 shift, SKRectI reach,
        SKRect clip, SKSizeI size)
    {
        var (room, inside) = (RoomOf(clip, size), InsideOf(clip, size));
        var isWhole = shift == picture.Shift;

        // The mover's clip rounds its edges to pixels in its own way: only those wholly inside it were surely drawn.
        var (by, moved) = (shift - picture.Shift, inside);
        moved.Offset((int)by.X, (int)by.Y);
        var kept = isWhole ? SKRectI.Create(size) : SKRectI.Intersect(inside, moved);
        var over = HeldUntil(picture, from, to);
        if (kept.IsEmpty || HoleOf(picture, from, over, shift, kept, size) is not { } hole)
            return null;

        if (isWhole && hole.IsEmpty && over == to)
            return reach == picture.Reach && ShowsWithin(picture, from, to, shift, kept, hole) ? (kept, hole, over) : null;

        if (!IsMovable(from, to))
            return null;

        // The CPU rasteriser filters a row that starts inside the clip otherwise than one that starts at its edge: there a hole
        // is as wide as the clip.
        var startsRows = by.X == 0f && inside.Left == room.Left && inside.Right == room.Right;
        if (Raster.Gpu == null && !hole.IsEmpty)
            hole = Pixels(SKRectI.Intersect(new SKRectI(room.Left, hole.Top, room.Right, hole.Bottom), kept));

        // Held still, the picture showed all that the run drew outside the hole.
        var held = over == to ? reach : ReachOf(from, over, size);
        var (was, now) = hole.IsEmpty ? (picture.Reach, held) : (SKRectI.Union(picture.Reach, hole), SKRectI.Union(held, hole));
        var isSame = !isWhole || (was.Contains(held) && now.Contains(picture.Reach));
        var isDrawnAlike = (Raster.Gpu != null || startsRows) && isSame;
        return isDrawnAlike && ShowsWithin(picture, from, over, shift, kept, hole) ? (kept, hole, over) : null;
    }

    /// <summary>
    /// Where the renderers at the end of the run begin that reach no pixel or are not held by the picture; the end of the run
    /// if the picture holds none of it.
    /// </summary>
    private static int HeldUntil(Layer picture, int from, int to)
    {
        var (end, guess) = (to, picture.Count - 1);
        while (end > from && (Seen.ReachOf(end - 1).Width <= 0f || picture.IndexOf(Items[end - 1].Renderer, guess) < 0))
            end--;

        return end == from ? to : end;
    }

    /// <summary>
    /// Where in the area the renderers of the run that draw otherwise than they did in the picture reach on the device, and
    /// where they reached in it, moved with it: there the picture is not shown. Empty if there are none; null if that is too
    /// much.
    /// </summary>
    private static SKRectI? HoleOf(Layer picture, int from, int to, Vector2 shift, SKRectI area, SKSizeI size)
    {
        var (hole, index) = (SKRect.Empty, -1);
        for (var i = from; i < to; i++)
        {
            var reach = Seen.ReachOf(i);
            if (reach.Width <= 0f)
                continue;

            index = picture.IndexOf(Items[i].Renderer, index + 1);
            var was = index >= 0 ? Moved(picture.ReachOf(index), shift) : SKRect.Empty;
            if ((!Damage.Overlaps(reach, area) && !Damage.Overlaps(was, area))
                || (index >= 0 && picture.TraceOf(index).SequenceEqual(BodyOf(i))))
                continue;

            hole = hole.Width > 0f ? SKRect.Union(hole, reach) : reach;
            hole = was.Width > 0f ? SKRect.Union(hole, was) : hole;
        }

        if (hole.Width <= 0f)
            return SKRectI.Empty;

        var pixels = Pixels(SKRectI.Intersect(SKRectI.Ceiling(hole, outwards: true), area));
        return (long)pixels.Width * pixels.Height > size.Width * size.Height * MostHoleShare ? null : pixels;
    }

    /// <summary>Draws the part of the mover's clip that the moved layer of the run does not show, from the renderers.</summary>
    /// <param name="clears">Whether the parts are cleared before they are drawn.</param>
    private static void DrawAroundMoved(SKCanvas canvas, int from, int to, SKRectI room, SKRectI kept, in Matrix3x2 screenToDevice,
        SKRectI? within, bool clears)
    {
        Span<SKRectI> around =
        [
            new(room.Left, room.Top, room.Right, kept.Top), new(room.Left, kept.Bottom, room.Right, room.Bottom),
            new(room.Left, kept.Top, kept.Left, kept.Bottom), new(kept.Right, kept.Top, room.Right, kept.Bottom),
        ];
        foreach (var side in around)
            DrawWithin(canvas, from, to, within is { } area ? SKRectI.Intersect(side, area) : side, screenToDevice, clears);
    }

    /// <summary>Draws the renderers of the run within the part of the device, if there is one.</summary>
    /// <param name="clears">Whether the part is cleared before it is drawn.</param>
    private static void DrawWithin(SKCanvas canvas, int from, int to, SKRectI part, in Matrix3x2 screenToDevice, bool clears)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;

        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(part);
        if (clears)
            canvas.Clear(SKColors.Transparent);

        DrawItems(canvas, from, to, screenToDevice, part);
        canvas.Restore();
    }

    /// <summary>
    /// Whether every renderer of the run that reaches a pixel is clipped by its mover's clip alone, or within it, and none
    /// clips to a shape or draws slanted edges, whose pixels depend on where the edges of the clip around them lie.
    /// </summary>
    private static bool IsMovable(int from, int to)
    {
        // Shapes are told only for what is seen.
        if (from < Seen.First)
            return false;

        var moverClip = Items[from].MoverClip;
        for (var i = from; i < to; i++)
        {
            var clip = Items[i].Clip;
            if (Seen.ReachOf(i).Width > 0f
                && (Seen.IsSlanted(i) || clip.XMin < moverClip.XMin || clip.YMin < moverClip.YMin || clip.XMax > moverClip.XMax
                    || clip.YMax > moverClip.YMax))
                return false;
        }

        for (var i = 0; i < Seen.ShapedCount; i++)
        {
            if (Seen.ShapedAt(i) >= from && Seen.ShapedAt(i) < to)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Whether the renderers of the run that reach into the area outside the hole draw, from the mover's origin, what those of
    /// the layer that reached there drew, in the same order. Pixels there are then the layer's, moved.
    /// </summary>
    private static bool ShowsWithin(Layer layer, int from, int to, Vector2 shift, SKRectI area, SKRectI hole)
    {
        var kept = 0;
        for (var i = from; i < to; i++)
        {
            if (!Reaches(Seen.ReachOf(i), area, hole))
                continue;

            while (kept < layer.Count && !Reaches(Moved(layer.ReachOf(kept), shift), area, hole))
                kept++;

            if (kept == layer.Count || !layer.TraceOf(kept).SequenceEqual(BodyOf(i)))
                return false;

            kept++;
        }

        for (; kept < layer.Count; kept++)
        {
            if (Reaches(Moved(layer.ReachOf(kept), shift), area, hole))
                return false;
        }

        return true;
    }

    /// <summary>Whether what reaches there reaches a pixel of the area that lies outside the hole.</summary>
    private static bool Reaches(SKRect reach, SKRectI area, SKRectI hole)
    {
        if (!Damage.Overlaps(reach, area))
            return false;

        var within = SKRect.Intersect(reach, area);
        return hole.IsEmpty || within.Left < hole.Left || within.Top < hole.Top || within.Right > hole.Right
            || within.Bottom > hole.Bottom;
    }

    /// <summary>Tells the layer what each renderer of the run that reaches a pixel drew, and where from the mover's origin.</summary>
    private static void Remember(Layer layer, int from, int to, Vector2 shift)
    {
        for (var i = from; i < to; i++)
        {
            var reach = Seen.ReachOf(i);
            if (reach.Width > 0f)
                layer.Add(Items[i].Renderer, BodyOf(i), Moved(reach, -shift));
        }
    }

    /// <summary>A renderer's stretch of this frame's trace without where it lies on the device.</summary>
    private static ReadOnlySpan<int> BodyOf(int item) => _drawn.Slice(Seen.StartOf(item) + DrawContext.ItemHeader, Seen.EndOf(item));

    /// <summary>The rectangle, or <see cref="SKRectI.Empty"/> if it holds no pixel.</summary>
    private static SKRectI Pixels(SKRectI rect) => rect.Width > 0 && rect.Height > 0 ? rect : SKRectI.Empty;

    private static SKRectI Moved(SKRectI rect, SKPointI by) => new(rect.Left + by.X, rect.Top + by.Y, rect.Right + by.X, rect.Bottom + by.Y);

    private static SKRect Moved(SKRect rect, Vector2 by) => new(rect.Left + by.X, rect.Top + by.Y, rect.Right + by.X, rect.Bottom + by.Y);

    /// <summary>Every pixel that a clip may reach on the canvas.</summary>
    private static SKRectI RoomOf(SKRect clip, SKSizeI size) => SKRectI.Intersect(
        new SKRectI((int)MathF.Floor(clip.Left), (int)MathF.Floor(clip.Top), (int)MathF.Ceiling(clip.Right), (int)MathF.Ceiling(clip.Bottom)),
        SKRectI.Create(size));

    /// <summary>The pixels that lie wholly inside a clip on the canvas.</summary>
    private static SKRectI InsideOf(SKRect clip, SKSizeI size) => SKRectI.Intersect(
        new SKRectI((int)MathF.Ceiling(clip.Left), (int)MathF.Ceiling(clip.Top), (int)MathF.Floor(clip.Right), (int)MathF.Floor(clip.Bottom)),
        SKRectI.Create(size));
}
