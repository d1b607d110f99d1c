namespace Velmora.Services;

/// <summary>Helpers for the bounds of what is drawn. The world is flat, so bounds are rectangles.</summary>
public static class BoundsExtensions
{
    /// <summary>The bounds scaled about their centre.</summary>
    public static Rect ToRect(this Rect bounds, float scale = 1) =>
        new(bounds.Min + (1 - scale) * bounds.Size / 2, bounds.Size * scale);

    /// <summary>
    /// Always empty, because what is left is no rectangle in general: <see cref="RectExtensions.Split"/> gives its
    /// parts.
    /// </summary>
    public static Rect Minus(this Rect bounds, Rect other) => default;
}
