namespace DezeZudirov.UIScripts.Base;

/// <summary>How chests, stars and prizes arrive. The object's home is anchored position zero.</summary>
public static class RewardMotion
{
    public const float StepSeconds = 0.25f;

    private static readonly Vector2 HopStretch = new(0.8f, 1.2f);

    /// <summary>Grows from nothing at a world position to the show-up scale, then shrinks back while darting home.</summary>
    /// <param name="tweens">Collects the tweens, for a screen that kills its own.</param>
    public static void FlyIn(
        this SceneObject target, Vector2 from, Vector2 showUpScale, float delay = 0f, Action? onLanded = null, List<Tween>? tweens = null)
    {
        Tween Listed(Tween tween)
        {
            tweens?.Add(tween);
            return tween;
        }

        // A holder that was filled in this frame has not been given its place yet.
        Layout.UpdateAll();
        target.Position = from;
        target.Scaled(0f).SetActive(true);
        Listed(target.TweenScale(showUpScale, StepSeconds)).Eased(Ease.InOutQuad).Delayed(delay).Then(() =>
        {
            Listed(target.TweenScale(1f, StepSeconds)).Eased(Ease.Flash);
            Listed(target.TweenAnchoredPosition(Vector2.Zero, StepSeconds)).Eased(Ease.Flash).Then(onLanded);
        });
    }

    /// <summary>Leaps up by world units, stretching, and drops home again.</summary>
    public static void Hop(this SceneObject target, float offset, float duration, Action atTop)
    {
        target.TweenY(target.Position.Y + offset, duration);
        target.TweenScale(HopStretch, duration).Then(() =>
        {
            target.TweenAnchoredPosition(Vector2.Zero, duration).Eased(Ease.Flash);
            target.TweenScale(1f, duration);
            atTop();
        });
    }
}
