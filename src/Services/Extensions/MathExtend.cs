namespace Velmora.Services;

public class MathExtend
{
    /// <summary>The value at an index on the line through two known points; not clamped to them.</summary>
    public static float InterpolationValue(
        float florIndex, float florValue, float ceilingIndex, float ceilingValue, float searchIndex) =>
        florValue + (ceilingValue - florValue) * ((searchIndex - florIndex) / (ceilingIndex - florIndex));
}
