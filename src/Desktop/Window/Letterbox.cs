using SkiaSharp;

namespace Gridwalker.Desktop;

/// <summary>The game's screen, as large as fits into the middle of a window without losing its shape.</summary>
internal readonly struct Letterbox
{
    private readonly float _density;

    /// <param name="pixels">The window's true size.</param>
    /// <param name="density">Pixels to one of the units that the system reports the pointer in.</param>
    public Letterbox(SKSizeI pixels, float density)
    {
        var scale = MathF.Min((float)pixels.Width / Screen.Width, (float)pixels.Height / Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        Viewport = SKRectI.Create((pixels.Width - width) / 2, (pixels.Height - height) / 2, width, height);
        Pixels = pixels;
        _density = density;
    }

    public SKSizeI Pixels { get; }

    public SKRectI Viewport { get; }

    public float Scale => (float)Viewport.Height / Screen.Height;

    /// <summary>From a pointer position in the window, y downwards, to the game's screen.</summary>
    public Vector2 ToScreen(float x, float y) => new(
        (x * _density - Viewport.Left) * Screen.Width / Viewport.Width,
        (Viewport.Bottom - y * _density) * Screen.Height / Viewport.Height);

    /// <summary>The same from shares of the window's width and height, which is how a touch is reported.</summary>
    public Vector2 ShareToScreen(float x, float y) => ToScreen(x * Pixels.Width / _density, y * Pixels.Height / _density);
}
