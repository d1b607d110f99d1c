namespace Velmora.Services;

/// <summary>A root for use outside a running game: its events are raised by hand.</summary>
public class EditorPersistentRoot : IPersistentRoot
{
    public event Action? Awaked;
    public event Action? Started;
    public event Action? ApplicationQuit;
    public event Action<bool>? ApplicationPause;
    public event Action<float>? Updated;
    public event Action? Updated10;
    public event Action? Updated15;
    public event Action? Updated30;
    public event Action? FixedUpdated;
    public event Action? LateUpdated;

    public void OnAwaked() => Awaked.SafeRaise();

    public void OnStarted() => Started.SafeRaise();

    public void OnApplicationQuit() => ApplicationQuit.SafeRaise();

    public void OnApplicationPause(bool paused) => ApplicationPause.SafeRaise(paused);

    /// <summary>Raises all six frame events; there is no cadence here.</summary>
    public void OnUpdated()
    {
        Updated.SafeRaise(0f);
        Updated10.SafeRaise();
        Updated15.SafeRaise();
        Updated30.SafeRaise();
        FixedUpdated.SafeRaise();
        LateUpdated.SafeRaise();
    }

    /// <summary>Steps the routine to its end at once, ignoring what it yields.</summary>
    public Routine? StartRoutine(IEnumerator routine) => RunToEnd(routine);

    public void StopRoutine(Routine routine) => throw new NotImplementedException("StopRoutine in editor");

    internal static Routine? RunToEnd(IEnumerator routine)
    {
#pragma warning disable RS0030 // There are no frames to wait for here, and a routine that polls should not spin.
        while (routine.MoveNext())
            Thread.Sleep(1);
#pragma warning restore RS0030
        return null;
    }
}
