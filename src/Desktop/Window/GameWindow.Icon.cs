using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gridwalker.Desktop;

// Rasterising the icon's art takes longer than opening the window does, so a worker makes it and the window puts it on when it is
// ready; only the main thread may hand it to the window.
public sealed unsafe partial class GameWindow
{
    private const int IconSide = 128;

    private Task<SKBitmap>? _icon;

    // The first art that a run parses readies the parser itself, which takes a few hundred milliseconds; begun before the window
    // opens, that is over before the first scene's art is parsed.
    private static Task<SKBitmap> BeginIcon() => Task.Run(() =>
    {
        var art = Sprite.LoadApart("AppIcon") ?? throw new ContentException("content/art/AppIcon.svg is missing");
        using var drawn = art.Rasterise(IconSide);
        var icon = new SKBitmap(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        drawn.ReadPixels(icon.PeekPixels());
        return icon;
    });

    private void PutOnIcon()
    {
        if (_icon is not { IsCompleted: true } made)
            return;

        _icon = null;
        using var icon = made.GetAwaiter().GetResult();
        var pixels = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, pixels);
        SDL_DestroySurface(pixels);
    }
}
