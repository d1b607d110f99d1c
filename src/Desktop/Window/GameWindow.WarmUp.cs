using SkiaSharp;

namespace Gridwalker.Desktop;

// The driver turns each new kind of drawing into a program of its own the first time it meets it, which takes the first frames
// a hundred milliseconds and more. While the window waits for the game to be ready, it draws each kind that the game's frames use
// once where nobody sees it.
public sealed partial class GameWindow
{
    private const int WarmSide = 96;

    /// <summary>Makes the driver's programs for the kinds of drawing of a frame, a few at a time until <paramref name="isEnough"/>.</summary>
    public void WarmUp(Func<bool> isEnough)
    {
        if (_surface is not GlSurface gl)
            return;

        var info = new SKImageInfo(WarmSide, WarmSide, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(gl.Context, budgeted: false, info);
        using var pixels = new SKBitmap(new SKImageInfo(WarmSide / 2, WarmSide / 2, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        pixels.Erase(new SKColor(0xff, 0xd1, 0x5c, 0xc0));
        using var plain = SKImage.FromBitmap(pixels);
        using var image = plain.ToTextureImage(gl.Context);
        using var tint = SKColorFilter.CreateColorMatrix([0.5f, 0, 0, 0, 0.1f, 0, 0.5f, 0, 0, 0.1f, 0, 0, 0.5f, 0, 0.1f, 0, 0, 0, 1, 0]);
        if (surface == null || image == null)
            return;

        // As a frame draws: clipped to the screen, placed by a matrix, faded and tinted.
        var canvas = surface.Canvas;
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var patch = SKRectI.Create(4, 4, 24, 24);
        using var paint = new SKPaint();
        canvas.ClipRect(SKRect.Create(2, 2, WarmSide - 4, WarmSide - 4));
        foreach (var matrix in (ReadOnlySpan<SKMatrix>)[SKMatrix.CreateScale(1.3f, 1.3f), SKMatrix.CreateRotationDegrees(20f, 40f, 40f), SKMatrix.Identity])
        {
            if (isEnough())
                return;

            canvas.SetMatrix(matrix);
            foreach (var (alpha, filter) in (ReadOnlySpan<(byte, SKColorFilter?)>)[(0xff, null), (0x80, null), (0xff, tint)])
            {
                (paint.Color, paint.ColorFilter) = (SKColors.White.WithAlpha(alpha), filter);
                canvas.DrawImage(image, 0, 0, sampling, paint);
                canvas.DrawImage(image, patch, patch, sampling, paint);
                canvas.DrawImageNinePatch(image, patch, SKRect.Create(WarmSide * 0.8f, WarmSide * 0.6f), SKFilterMode.Linear, paint);
                paint.Color = paint.Color.WithRed(0x24);
                canvas.DrawRect(SKRect.Create(8, 8, 30, 20), paint);
            }

            canvas.DrawImage(image, patch, patch, new SKSamplingOptions(SKFilterMode.Nearest));
            gl.Context.Flush(submit: true);
        }
    }
}
