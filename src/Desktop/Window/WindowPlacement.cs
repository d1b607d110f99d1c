using SkiaSharp;

namespace Gridwalker.Desktop;

/// <summary>Where a window goes on the display, so that none of it lies under a panel or beyond an edge.</summary>
internal static class WindowPlacement
{
    /// <summary>The wanted size, shrunk with its shape kept until it fits the usable area, and centred in that area.</summary>
    public static SKRectI Fit(Vector2Int wanted, SKRectI usable)
    {
        var scale = MathF.Min(1f, MathF.Min((float)usable.Width / wanted.X, (float)usable.Height / wanted.Y));
        var width = Math.Clamp((int)MathF.Floor(wanted.X * scale), 1, Math.Max(1, usable.Width));
        var height = Math.Clamp((int)MathF.Floor(wanted.Y * scale), 1, Math.Max(1, usable.Height));
        var left = usable.Left + (usable.Width - width) / 2;
        var top = usable.Top + (usable.Height - height) / 2;
        return SKRectI.Create(left, top, width, height);
    }
}
