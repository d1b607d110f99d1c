using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws the loaded scenes.</summary>
public static class FrameRenderer
{
    private static readonly SKColor Night = new(0x13, 0x11, 0x30);
    private static readonly DrawList Items = new();
    private static readonly DrawContext Context = new();

    /// <summary>For a host with a window: from now on sprites are prepared on worker threads as soon as they are loaded.</summary>
    /// <param name="windowScale">Device pixels to a pixel of the game's screen.</param>
    /// <param name="gpu">The context that every frame will be drawn with, if there is one.</param>
    public static void WorkAhead(float windowScale, GRContext? gpu = null)
    {
        Raster.Gpu = gpu;
        SpriteRasters.WorksAhead = true;
        SpriteRasters.BeginFrame(windowScale);
    }

    /// <param name="canvas">Its own matrix is ignored.</param>
    /// <param name="viewport">Where the game's screen lies on the canvas, in device pixels.</param>
    public static void Draw(SKCanvas canvas, SKRect viewport)
    {
        var scale = viewport.Height / Screen.Height;
        var screenToDevice = new Matrix3x2(viewport.Width / Screen.Width, 0, 0, -scale, viewport.Left, viewport.Bottom);
        SpriteRasters.BeginFrame(scale);
        Context.BeginFrame(canvas, scale);
        Items.Collect();

        var saved = canvas.Save();
        Clip(canvas, Screen.Rect, screenToDevice);
        canvas.Clear(Night);

        var firstSeen = FirstUncovered();
        canvas.ClipRect(SKRect.Empty);
        Context.IsCovered = true;
        DrawItems(canvas, 0, firstSeen, screenToDevice);
        canvas.RestoreToCount(saved);

        Context.IsCovered = false;
        DrawItems(canvas, firstSeen, Items.Count, screenToDevice);
    }

    /// <summary>The present frame, drawn on the CPU at a share of the screen's size.</summary>
    public static SKImage Photograph(float scale = 1f)
    {
        var info = new SKImageInfo((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var surface = SKSurface.Create(info);
        Draw(surface.Canvas, info.Rect);
        return surface.Snapshot();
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

    private static void DrawItems(SKCanvas canvas, int from, int to, in Matrix3x2 screenToDevice)
    {
        var saved = canvas.Save();
        var clip = Screen.Rect;
        var deviceClip = Clip(canvas, clip, screenToDevice);
        for (var i = from; i < to; i++)
        {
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

    private static SKRect Clip(SKCanvas canvas, Rect screenArea, in Matrix3x2 screenToDevice)
    {
        var area = screenArea.Transformed(screenToDevice);
        var clip = new SKRect(area.XMin, area.YMin, area.XMax, area.YMax);
        canvas.ResetMatrix();
        canvas.ClipRect(clip);
        return clip;
    }
}
