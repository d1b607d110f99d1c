namespace CoreGame;

internal static class Emphasis
{
    private const float PulseScale = 1.35f;
    private const float PulseSeconds = 0.35f;

    /// <summary>Draws the eye to a number that has just changed.</summary>
    public static void Pulse(this SceneObject target)
    {
        Tween.KillAllOf(target);
        target.Scaled(PulseScale).TweenScale(1f, PulseSeconds).Eased(Ease.OutBack).Unscaled();
    }
}
