using SkiaSharp;

namespace Gridwalker.Desktop;

// Showing one finished picture is the least that any frame of the window costs, and what the bench weighs a frame against.
public sealed partial class GameWindow
{
    /// <summary>The window's size in device pixels.</summary>
    internal SKSizeI Pixels => _letterbox.Pixels;

    /// <summary>Draws the present frame into an image of the window's size, held where the window's frames are drawn, and finishes it.</summary>
    internal SKImage Capture()
    {
        var info = new SKImageInfo(Pixels.Width, Pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = (_surface is GlSurface gl ? SKSurface.Create(gl.Context, budgeted: true, info) : SKSurface.Create(info))
            ?? throw new InvalidOperationException($"No surface of {info.Width}x{info.Height} can be made.");
        surface.Canvas.Clear(Bars);
        FrameRenderer.Draw(surface.Canvas, _letterbox.Viewport);
        var still = surface.Snapshot();

        // Drawn to the end now, or the first showing would pay for the drawing of the whole frame.
        if (_surface is GlSurface drawn)
            drawn.Context.Flush(submit: true, synchronous: true);
        return still;
    }

    /// <summary>Shows an image in place of the game's frame, as one quad, and hands it to the display.</summary>
    internal void Show(SKImage still)
    {
        _surface.Begin(Pixels)?.DrawImage(still, 0, 0, SKSamplingOptions.Default);
        _surface.Present([SKRectI.Create(Pixels)]);

        // The window no longer shows the kept frame, which the still leaves as it was unless the window's canvas is the kept frame.
        _mustShow = true;
        if (_kept.IsWindow)
            _kept.Forget();
    }
}
