namespace Velmora.Engine;

/// <summary>
/// Behaviour on a <see cref="SceneObject"/>. A new component either gets an object of its own, the first time that
/// <see cref="Object"/> is read (so a constructor can build a whole tree), or joins another through <see cref="SceneObject.Attach"/>.
/// No callback runs until the object is in a scene and active.
/// </summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _enabled = true;
    private bool _created;
    private bool _removed;

    public SceneObject Object => _object ?? new SceneObject(GetType().Name).Attach(this).Object;

    /// <summary>A disabled component gets no per-frame callbacks; its routines go on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            SyncState();
        }
    }

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => _removed || _object is { IsDestroyed: true };

    internal bool HasStarted { get; private set; }

    /// <summary>Moves on whenever this component's routines are to end.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Lets a component stand wherever its object is asked for.</summary>
    public static implicit operator SceneObject(Component component) => component.Object;

    /// <summary>Runs the routine up to its first wait before returning.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Calls the action after scaled seconds, in a later frame, unless it is cancelled or this component is destroyed.</summary>
    public void InvokeAfter(float seconds, Action action) => DelayedCalls.Add(this, seconds, action);

    /// <summary>Cancels every pending call of that method; without one, every pending call.</summary>
    public void CancelInvoke(Action? action = null) => DelayedCalls.Cancel(this, action);

    /// <summary>Takes this component off its object at once; the object stays.</summary>
    public void Remove()
    {
        if (_removed)
            return;

        Dismantle();
        _object?.Detach(this);
    }

    public override string ToString() => $"{_object?.Name} ({GetType().FullName})";

    /// <summary>Once, when the object first becomes active in a scene. Children are created before their parent.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame callback.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    /// <summary>After the frame's tweens; for what plays clips.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Last before drawing; for what places other objects.</summary>
    protected virtual void OnLayout() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has been created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal static void CallFixedUpdate(Component component) => component.OnFixedUpdate();

    internal static void CallUpdate(Component component) => component.OnUpdate();

    internal static void CallAnimate(Component component) => component.OnAnimate();

    internal static void CallLateUpdate(Component component) => component.OnLateUpdate();

    internal static void CallLayout(Component component) => component.OnLayout();

    internal void NotifyPause(bool paused) => Log.Guard(OnPause, paused);

    internal void NotifyQuit() => Log.Guard(OnQuit);

    internal void Bind(SceneObject owner)
    {
        if (_object != null)
            throw new InvalidOperationException($"{GetType().Name} already has an object: add it as a child instead.");

        _object = owner;
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsRunning || IsDestroyed)
            return;

        HasStarted = true;
        Log.Guard(static component => component.OnStart(), this);
    }

    /// <summary>Runs the callbacks that the object's present state calls for. Safe to re-enter from any of them.</summary>
    internal void SyncState()
    {
        if (!_created && IsObjectActive)
        {
            _created = true;
            Log.Guard(static component => component.OnCreate(), this);
        }

        var shouldRun = _enabled && IsObjectActive;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Phases.Enlist(this);
            Log.Guard(static component => component.OnEnable(), this);
        }
        else
        {
            Log.Guard(static component => component.OnDisable(), this);
        }
    }

    internal void Dismantle()
    {
        if (_removed)
            return;

        _removed = true;
        StopAllRoutines();
        SyncState();
        if (_created)
            Log.Guard(static component => component.OnDestroy(), this);
    }

    private bool IsObjectActive => !_removed && _object is { IsActiveInScene: true };
}
