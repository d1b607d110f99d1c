namespace Velmora.Engine;

/// <summary>The phone screen that the game sees, whatever the window: pixels from the bottom left.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    /// <summary>Screen pixels, and pixels of art, to one unit of the world.</summary>
    public const float PixelsPerUnit = 100f;

    public static readonly Vector2 Size = new(Width, Height);
    public static readonly Rect Rect = new(0, 0, Width, Height);

    /// <summary>The part that no notch or system bar covers.</summary>
    public static Rect SafeArea { get; set; } = Rect;
}
