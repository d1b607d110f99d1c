namespace Velmora.Engine;

/// <summary>
/// How far a slow motion may run ahead of what is drawn. A sway that creeps by a hundredth of a pixel a frame is drawn as it
/// was until it has gone this far, so that its drawing traces alike and can be kept instead of drawn again.
/// </summary>
internal static class SubPixel
{
    /// <summary>In device pixels.</summary>
    public const float MostDrift = 0.5f;

    /// <summary>Whether no corner of the area lies <see cref="MostDrift"/> or more apart on the device under the two placements.</summary>
    /// <param name="toDevice">From the space that the placements lead to; its translation does not count.</param>
    public static bool AreNear(Rect area, in Matrix3x2 shown, in Matrix3x2 present, in Matrix3x2 toDevice)
    {
        ReadOnlySpan<Vector2> corners = [area.Min, area.Max, new(area.X, area.YMax), new(area.XMax, area.Y)];
        foreach (var corner in corners)
        {
            var apart = Vector2.TransformNormal(Vector2.Transform(corner, present) - Vector2.Transform(corner, shown), toDevice);
            if (apart.LengthSquared() >= MostDrift * MostDrift)
                return false;
        }

        return true;
    }

    /// <summary>Whether the second placement on the device only moves the first, by less than <see cref="MostDrift"/>.</summary>
    public static bool IsSlightSlide(in Matrix3x2 shown, in Matrix3x2 present) =>
        (shown.M11, shown.M12, shown.M21, shown.M22) == (present.M11, present.M12, present.M21, present.M22)
        && (present.Translation - shown.Translation).LengthSquared() < MostDrift * MostDrift;
}
