using Velmora.Tutorial;

namespace DezeZudirov.UIScripts.Base;

/// <summary>Hints that are shown once in an installation.</summary>
public static class PointerHint
{
    public static bool IsDone(ETutorialGrid step) => ServiceLocator.Get<ServiceTutorial>().GetStepState(step);

    /// <summary>True the first time it is asked about a step, which it then records as done.</summary>
    public static bool Claim(ETutorialGrid step)
    {
        if (IsDone(step))
            return false;

        ServiceLocator.Get<ServiceTutorial>().SetComplete(step);
        return true;
    }

    /// <summary>Taps the target unless the step is done, and tells whether it did.</summary>
    /// <param name="hand">Asked only when there is something to show.</param>
    /// <param name="within">Where in the target, as shares of its width and height from its bottom left; the middle if none.</param>
    public static bool TapOnce(
        ETutorialGrid step, Func<FTUEHand?> hand, SceneObject target, float rotation = 0f, Vector2? within = null)
    {
        if (!Claim(step))
            return false;

        Layout.UpdateAll();
        var area = target.WorldRect;
        hand()?.Tap(area.Min + area.Size * (within ?? new Vector2(0.5f)), rotation);
        return true;
    }
}
