namespace Velmora.Services;

public static class DelayedInvokeExtensions
{
    /// <summary>
    /// Runs the action after scaled seconds, in a later frame, unless the object is deactivated or destroyed first.
    /// </summary>
    public static void Invoke(this Component component, Action action, float time) =>
        component.StartRoutine(InvokeLater(action, time));

    private static IEnumerator InvokeLater(Action action, float time)
    {
        yield return Wait.Seconds(time);
        action();
    }
}
