/*
 * Skia draws straight into the memory of an SDL surface, and SDL blits the changed parts to the
 * window. A frame is Begin, drawing on its canvas, then Present. Begin replaces the buffer when
 * the size differs, so no canvas or pixmap may be kept across a resize.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gridwalker.Desktop;

/// <summary>Draws without GL, into memory that is then copied to the window in whatever format that has.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _pixels;
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private SKPixmap? _memory;

    public SKColorType Kind => SKColorType.Bgra8888;

    public SKPixmap? Memory => _memory;

    public SKCanvas? Begin(SKSizeI size)
    {
        if (_pixels == null || _pixels->w != size.Width || _pixels->h != size.Height)
        {
            Dispose();
            // This format is a packed 32-bit value, which a little-endian machine stores as B, G,
            // R, X: the byte order of Kind, so no conversion is needed between the two libraries.
            _pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (_pixels == null)
                return null;

            var format = new SKImageInfo(size.Width, size.Height, Kind, SKAlphaType.Premul);
            _surface = SKSurface.Create(format, _pixels->pixels, _pixels->pitch);
            _memory = new SKPixmap(format, (IntPtr)_pixels->pixels, _pixels->pitch);

            // Asked of the surface at every frame, the canvas would be wrapped and handed over anew each time.
            _canvas = _surface?.Canvas;
        }

        return _canvas;
    }

    public bool KeepsPixels => true;

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        // Fetched at every call, because SDL invalidates the window's surface when the window is
        // resized.
        var target = SDL_GetWindowSurface(window);
        if (target == null || changed.Length == 0)
            return;

        Span<SDL_Rect> parts = stackalloc SDL_Rect[changed.Length];
        for (var i = 0; i < changed.Length; i++)
        {
            parts[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
            var part = parts[i];
            if (!SDL_BlitSurface(_pixels, &part, target, &part))
                return;
        }

        fixed (SDL_Rect* first = parts)
            SDL_UpdateWindowSurfaceRects(window, first, parts.Length);
    }

    public void Dispose()
    {
        // The Skia objects point into SDL's pixels without owning them, so they go first. Clearing
        // the fields lets Begin start over and makes a second call harmless.
        _surface?.Dispose();
        _memory?.Dispose();
        (_surface, _canvas, _memory) = (null, null, null);
        SDL_DestroySurface(_pixels);
        _pixels = null;
    }
}
