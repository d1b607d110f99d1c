using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Draws the loaded scenes. Each frame is first traced, which draws nothing, so that a frame can be drawn only where it differs
/// from the one kept, and still parts of the picture can be kept in layers of their own.
/// </summary>
public static partial class FrameRenderer
{
    private static readonly SKColor Night = new(0x13, 0x11, 0x30);
    private static readonly DrawList Items = new();
    private static readonly DrawContext Context = new();
    private static readonly SeenItems Seen = new();
    private static DrawTrace _trace = new();
    private static DrawTrace _drawn = new();

    /// <summary>Raised on the main thread once the art that only a scene that went showed, or art made for another scale, is let go.</summary>
    public static event Action? ArtLetGo;

    internal static void TellArtLetGo() => ArtLetGo?.Invoke();

    /// <summary>For a host with a window: from now on sprites are prepared on worker threads as soon as they are loaded.</summary>
    /// <param name="windowScale">Device pixels to a pixel of the game's screen.</param>
    /// <param name="gpu">The context that every frame will be drawn with, if there is one.</param>
    public static void WorkAhead(float windowScale, GRContext? gpu = null)
    {
        Raster.Gpu = gpu;
        SpriteRasters.WorksAhead = true;
        SpriteRasters.BeginFrame(windowScale);
    }

    /// <summary>Draws the present frame whole.</summary>
    /// <param name="canvas">Its own matrix is ignored.</param>
    /// <param name="viewport">Where the game's screen lies on the canvas, in device pixels.</param>
    public static void Draw(SKCanvas canvas, SKRect viewport)
    {
        var (screenToDevice, firstSeen) = Trace(viewport);
        (_drawn, _trace) = (_trace, _drawn);
        var saved = canvas.Save();
        Clip(canvas, Screen.Rect, screenToDevice);
        canvas.Clear(Night);
        canvas.RestoreToCount(saved);

        Context.DrawOn(canvas);
        var device = canvas.DeviceClipBounds;
        if (UsesLayers)
            DrawInLayers(canvas, new SKSizeI(device.Right, device.Bottom), screenToDevice);
        else
            DrawItems(canvas, firstSeen, Items.Count, screenToDevice, within: null);
    }

    /// <summary>The present frame, drawn on the CPU at a share of the screen's size.</summary>
    public static SKImage Photograph(float scale = 1f)
    {
        var info = new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var surface = SKSurface.Create(info);
        Draw(surface.Canvas, info.Rect);
        return surface.Snapshot();
    }

    /// <summary>Gathers the renderers of the frame, and traces them.</summary>
    /// <returns>From the game's screen to the device, and where the renderers that are seen begin in the list.</returns>
    private static (Matrix3x2 ScreenToDevice, int FirstSeen) Trace(SKRect viewport)
    {
        var scale = viewport.Height / Screen.Height;
        var screenToDevice = new Matrix3x2(viewport.Width / Screen.Width, 0, 0, -scale, viewport.Left, viewport.Bottom);
        SpriteRasters.BeginFrame(scale);
        TextPicture.Sweep();
        Context.BeginFrame(scale);
        Items.Collect();

        var firstSeen = FirstUncovered();
        Trace(firstSeen, screenToDevice);
        SpriteRasters.EndTrace();
        return (screenToDevice, firstSeen);
    }

    /// <summary>Where the frontmost opaque canvas begins in the list.</summary>
    private static int FirstUncovered()
    {
        var first = 0;
        for (var i = 1; i < Items.Count; i++)
        {
            if (Items[i].Canvas is { IsOpaque: true } canvas && canvas != Items[first].Canvas)
                first = i;
        }

        return first;
    }

    // What lies under an opaque canvas is traced too, with blanks for the bitmaps that are not ready, so that its still stretches
    // can be drawn into their layers before it is uncovered. A fault shows when the frame is drawn.
    private static void Trace(int firstSeen, in Matrix3x2 screenToDevice)
    {
        _trace.Clear();
        Seen.Begin(firstSeen, Items.Count);
        Context.Pieces.Clear();
        for (var i = 0; i < Items.Count; i++)
        {
            Context.IsCovered = i < firstSeen;
            Context.BeginTrace(_trace);
            var (start, pieces) = (_trace.Count, Context.Pieces.Count);
            TraceItem(i, screenToDevice);
            Seen.Add(start, pieces, Context.Reach, Context.ClipsToShape, Context.ShapeBounds, Context.StoodIn, Context.IsSlanted, Context.Cover);
        }

        Context.IsCovered = false;
        Seen.End(_trace.Count, Context.Pieces.Count);
    }

    private static void TraceItem(int index, in Matrix3x2 screenToDevice)
    {
        ref readonly var item = ref Items[index];
        var deviceClip = DeviceRect(item.Clip, screenToDevice);
        Context.TraceItem(item, screenToDevice, deviceClip);
        try
        {
            Context.Draw(item, screenToDevice, deviceClip);
        }
        catch (Exception)
        {
            Context.TraceFailure(deviceClip);
        }
    }

    /// <param name="within">Renderers whose reach lies wholly outside it are left out; null draws all.</param>
    private static void DrawItems(SKCanvas canvas, int from, int to, in Matrix3x2 screenToDevice, SKRectI? within)
    {
        var saved = canvas.Save();
        var clip = Screen.Rect;
        var deviceClip = Clip(canvas, clip, screenToDevice);
        for (var i = from; i < to; i++)
        {
            // What reaches no pixel is not drawn: beside a mover, much is carried out of sight.
            var reach = Seen.ReachOf(i);
            if (reach.Width <= 0f || (within is { } area && !Damage.Overlaps(reach, area)))
                continue;

            if (FrameAccount.IsOn)
            {
                var (first, last) = Seen.PiecesOf(i);
                FrameAccount.Drew(Items[i].Renderer, i < Seen.First ? [] : Context.Pieces.Slice(first, last), reach, within is { } drawn ? drawn : reach);
            }

            ref readonly var item = ref Items[i];
            if (item.Clip != clip)
            {
                canvas.RestoreToCount(saved);
                canvas.Save();
                deviceClip = Clip(canvas, clip = item.Clip, screenToDevice);
            }

            try
            {
                Context.Draw(item, screenToDevice, deviceClip);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        canvas.RestoreToCount(saved);
    }

    private static SKRect DeviceRect(Rect screenArea, in Matrix3x2 screenToDevice)
    {
        var area = screenArea.Transformed(screenToDevice);
        return new SKRect(area.XMin, area.YMin, area.XMax, area.YMax);
    }

    private static SKRect Clip(SKCanvas canvas, Rect screenArea, in Matrix3x2 screenToDevice)
    {
        var clip = DeviceRect(screenArea, screenToDevice);
        canvas.ResetMatrix();
        canvas.ClipRect(clip);
        return clip;
    }
}
