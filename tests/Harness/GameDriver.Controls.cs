namespace Gridwalker.Harness;

public sealed partial class GameDriver
{
    private const float PatienceSeconds = 5f;

    /// <summary>Pixels to a frame. A control that bobs is slower than this, one that is sliding in is faster.</summary>
    private const float RestingSpeed = 2f;

    /// <summary>Taps the middle of the control with this name (see <see cref="Find(string)"/>), once a finger could.</summary>
    /// <exception cref="DriverException">It stays absent, covered, off the screen or in flight.</exception>
    public void Tap(string name) => TapWhenReachable(name, () => Named(name));

    /// <inheritdoc cref="Tap(string)"/>
    public void Tap(SceneObject control) => TapWhenReachable(control.Path, () => [control]);

    /// <summary>Whether a tap on it would reach it in this very frame.</summary>
    public bool CanTap(string name) => Named(name).Any(CanTap);

    /// <inheritdoc cref="CanTap(string)"/>
    public bool CanTap(SceneObject control) => Obstacle(control) == null;

    private void TapWhenReachable(string name, Func<IEnumerable<SceneObject>> candidates)
    {
        Vector2? point = null;
        bool HasComeToRest()
        {
            var before = point;
            point = candidates().FirstOrDefault(CanTap) is { } control ? ScreenPoint(control) : null;
            return (point - before)?.Length() < RestingSpeed;
        }

        if (!StepUntil(HasComeToRest, PatienceSeconds))
        {
            var reason = candidates().FirstOrDefault() is { } control ? Obstacle(control) ?? "keeps moving" : "is not shown";
            throw Failure($"'{name}' cannot be tapped: it {reason}.");
        }

        Tap(point!.Value);
    }

    private string? Obstacle(SceneObject control)
    {
        if (control.IsDestroyed || !control.IsActiveInScene)
            return "is not shown";

        var point = ScreenPoint(control);
        if (!Screen.Rect.Contains(point))
            return $"is off the screen, at {point}";
        if (Pointer.HitAt(point) is not { } hit)
            return $"takes no pointer at {point}";
        if (hit.GetInParents<IPressHandler>() is Component { IsRunning: true } && Pointer.PressHandlerAt(point) == null)
            return "is on a screen that is still coming or going";

        // The icon or the caption of a button is as good as the button.
        var isReached = hit.IsWithin(control) || (hit.Get<Button>() is { } button && control.GetInParents<Button>() == button);
        return isReached ? null : $"is covered by '{hit.Path}'";
    }
}
