/*
 * Turns a tween's linear progress into eased progress. Apply settles both ends itself, so rounding
 * in a formula cannot shift them, and several Out and InOut curves are built from an In curve, for
 * which Mirrored and Joined call Apply again.
 */
namespace Velmora.Engine;

public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, and so OutBack peak at about 1.1 near 0.58.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The curve's value at t from 0 to 1. Every curve starts at 0 and ends at 1.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : ease switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        Ease.InQuad => t * t,
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.InOutQuad => Joined(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.InOutCubic => Joined(Ease.InCubic, t),
        Ease.OutQuint => 1f - MathF.Pow(1f - t, 5f),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.OutElastic => 1f + MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * MathF.Tau / 3f),
        Ease.OutBounce => Bounce(t),
        Ease.InFlash => t * MathF.Sqrt(t),
        Ease.OutFlash => Mirrored(Ease.InFlash, t),
        Ease.Flash => Joined(Ease.InFlash, t),
        _ => t,
    };

    /// <summary>
    /// OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Mirrored(Ease easeIn, float t) => 1f - easeIn.Apply(1f - t);

    /// <summary>
    /// InOutQuad is 0.125 at 0.25 and 0.875 at 0.75; the halves meet at 0.5.
    /// </summary>
    private static float Joined(Ease easeIn, float t) => t < 0.5f ? easeIn.Apply(t * 2f) / 2f : 1f - easeIn.Apply(2f - t * 2f) / 2f;

    // A fall and three ever smaller hops, all arcs of one parabola.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x switch { < 1f => (0f, 1f), < 2f => (1.5f, 1f / 4), < 2.5f => (2.25f, 1f / 16), _ => (2.625f, 1f / 64) };
        // At t = 0.6, x is 1.65 and the result 0.75 + 0.0225 = 0.7725. Neighbouring arcs meet at
        // 1.
        return 1f - height + (x - apex) * (x - apex);
    }
}
