namespace Velmora.Engine;

/// <summary>
/// Drives track 0 of a rig through the states of its file (docs/animation.md). Parameters take effect in the frame's animation
/// step, never inside the call that sets them; they and the state are kept while the object is inactive.
/// </summary>
public sealed class Animator : Component
{
    // Flags can lead two states into one another for ever.
    private const int MostTransitionsInAFrame = 8;

    private readonly AnimatorData _data;
    private readonly Dictionary<string, float> _parameters;
    private readonly HashSet<string> _triggers = [];
    private readonly List<(AnimatorState State, StateHook Hook)> _hooks = [];
    private AnimatorState _state;
    private ClipPlayback? _playback;
    private bool _hasBegun;
    private bool _hasPlayedThrough;
    private bool _parametersChanged = true;

    /// <summary>Attaches itself to the rig's object.</summary>
    public Animator(Rig rig)
    {
        Rig = rig;
        _data = rig.Data.Animator ?? throw new ContentException($"content/rigs/{rig.Data.Name}.json has no animator");
        _parameters = new Dictionary<string, float>(_data.Parameters);
        _state = _data.Start;
        Enter(_state, fade: 0f);
        rig.Animator = this;
        rig.Object.Attach(this);
    }

    public Rig Rig { get; }

    public string CurrentState => _state.Name;

    /// <summary>How far the state's animation is through its present round, from 0 to 1.</summary>
    public float NormalizedTime => _playback?.NormalizedTime ?? 1f;

    public bool UseUnscaledTime
    {
        get => Rig.UseUnscaledTime;
        set => Rig.UseUnscaledTime = value;
    }

    internal bool IsWaitingToBegin => !_hasBegun && _triggers.Count > 0;

    private bool IsDueToLeave => _state.Next != null && (_hasPlayedThrough || NormalizedTime >= _state.ExitTime);

    public bool HasState(string name) => _data.States.ContainsKey(name);

    /// <summary>The start state's hooks are entered at the first frame.</summary>
    /// <exception cref="ArgumentException">There is no such state.</exception>
    public Animator AddHook(string stateName, StateHook hook)
    {
        _hooks.Add((_data.State(stateName), hook));
        return this;
    }

    /// <summary>Stays set until a transition takes it.</summary>
    public void SetTrigger(string name) => _parametersChanged |= _triggers.Add(name);

    public void ResetTrigger(string name) => _parametersChanged |= _triggers.Remove(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value) => (_parameters[name], _parametersChanged) = (value, true);

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    /// <summary>Goes to the state at once, without a cross-fade.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => MoveTo(_data.State(stateName), fade: 0f, normalizedTime);

    /// <summary>Back in its start state with its first parameters and no trigger set, as when it was made. For a rig used again.</summary>
    public void Restart()
    {
        _parameters.Clear();
        foreach (var (name, value) in _data.Parameters)
            _parameters[name] = value;

        _triggers.Clear();
        _hasBegun = false;
        Enter(_data.Start, fade: 0f);
    }

    internal void Step()
    {
        if (!Enabled)
            return;

        if (!_hasBegun)
        {
            _hasBegun = true;
            CallHooks(_state, entered: true);
        }

        for (var taken = 0; taken < MostTransitionsInAFrame && !IsDestroyed; taken++)
        {
            if (!TakeTransition())
                break;
        }
    }

    private bool TakeTransition()
    {
        if (_parametersChanged)
        {
            ApplySpeed();
            foreach (var transition in _state.Transitions)
            {
                if (TryTake(transition))
                    return true;
            }

            _parametersChanged = false;
        }

        if (!IsDueToLeave)
            return false;

        MoveTo(_state.Next);
        return true;
    }

    private bool TryTake(Transition transition)
    {
        var usesTrigger = false;
        foreach (var condition in transition.Conditions)
        {
            var isTriggered = _triggers.Contains(condition.Parameter);
            usesTrigger |= isTriggered;
            if (!condition.HoldsFor(isTriggered ? 1f : GetFloat(condition.Parameter)))
                return false;
        }

        // Only a trigger starts a state over: a flag would do so in every frame.
        if (!usesTrigger && (transition.Target ?? _state.Name) == _state.Name)
            return false;

        foreach (var condition in transition.Conditions)
            _triggers.Remove(condition.Parameter);

        MoveTo(transition.Target);
        return true;
    }

    private void MoveTo(string? stateName)
    {
        if (stateName != null && _data.State(stateName) is var state)
            MoveTo(state, state.Fade);
    }

    private void MoveTo(AnimatorState state, float fade, float normalizedTime = 0f)
    {
        var left = _state;
        Enter(state, fade, normalizedTime);
        if (!_hasBegun)
            return;

        CallHooks(left, entered: false);
        CallHooks(state, entered: true);
    }

    private void Enter(AnimatorState state, float fade, float normalizedTime = 0f)
    {
        (_state, _hasPlayedThrough, _parametersChanged) = (state, false, true);
        _playback = state.Clip == null ? null : Rig.Play(0, state.Clip.Name, state.Clip.IsLooping, fade);
        if (_playback == null)
            return;

        _playback.NormalizedTime = normalizedTime;
        _playback.Completed += _ => _hasPlayedThrough = true;
        ApplySpeed();
    }

    private void ApplySpeed() => _playback?.Speed = _state.SpeedParameter is { } parameter ? GetFloat(parameter) : _state.Speed;

    private void CallHooks(AnimatorState state, bool entered)
    {
        for (var i = 0; i < _hooks.Count && !IsDestroyed; i++)
        {
            if (ReferenceEquals(_hooks[i].State, state))
                Log.Guard<Animator>(entered ? _hooks[i].Hook.OnEnter : _hooks[i].Hook.OnExit, this);
        }
    }
}
