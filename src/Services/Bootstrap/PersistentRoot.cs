namespace Velmora.Services;

/// <summary>
/// The one component that lives from start-up to quit. Its events keep their listeners across scene loads,
/// so a listener that belongs to a scene must remove itself.
/// </summary>
public class PersistentRoot : SingletonDontDestroy<PersistentRoot>, IPersistentRoot
{
    private byte _frames;

    public event Action? Awaked;
    public event Action? Started;
    public event Action<float>? Updated;
    public event Action? Updated10;
    public event Action? Updated15;
    public event Action? Updated30;
    public event Action? FixedUpdated;
    public event Action? LateUpdated;
    public event Action? ApplicationQuit;
    public event Action<bool>? ApplicationPause;

    /// <summary>
    /// Runs the action after so much scaled time, in a later frame even for zero, whatever scene is loaded by then.
    /// </summary>
    public static void Delay(Action action, float seconds) => Instance.Invoke(action, seconds);

    /// <summary>
    /// The same for a screen or an actor: the action still runs if the owner is hidden, but not once it is destroyed.
    /// </summary>
    public static void Delay(Component owner, Action action, float seconds) => Delay(() =>
    {
        if (!owner.IsDestroyed)
            action();
    }, seconds);

    /// <summary>Outside a running game the routine is stepped to its end at once, and there is no handle.</summary>
    public new Routine? StartRoutine(IEnumerator routine) =>
        App.IsPlaying ? base.StartRoutine(routine) : EditorPersistentRoot.RunToEnd(routine);

    protected override void OnCreate() => Awaked.SafeRaise();

    protected override void OnStart() => Started.SafeRaise();

    protected override void OnUpdate()
    {
        Updated.SafeRaise(Time.Delta);
        _frames++;
        if (_frames % 10 == 0)
            Updated10.SafeRaise();
        if (_frames % 15 == 0)
            Updated15.SafeRaise();
        if (_frames % 30 != 0)
            return;

        Updated30.SafeRaise();
        _frames = 0;
    }

    protected override void OnFixedUpdate() => FixedUpdated.SafeRaise();

    protected override void OnLateUpdate() => LateUpdated.SafeRaise();

    protected override void OnPause(bool paused) => ApplicationPause.SafeRaise(paused);

    protected override void OnQuit()
    {
        ApplicationQuit.SafeRaise();
        base.OnQuit();
    }
}
