namespace Velmora.Engine;

/// <summary>
/// A change over time: <c>chest.TweenScale(1.2f, 0.25f).Eased(Ease.InOutQuad).Delayed(1f).Then(Open)</c>.
/// It reads its starting value when its delay is over, and ends with its owner.
/// </summary>
public class Tween
{
    public const int Forever = -1;

    private static readonly List<Tween> Playing = [];

    private readonly SceneObject? _owner;
    private readonly float _duration;
    private Func<Action<float>>? _begin;
    private Action<float>? _apply;
    private Action? _updated;
    private Action? _completed;
    private Ease _ease = Ease.OutQuad;
    private float _delay;
    private int _loops = 1;
    private double _time;
    private bool _isYoyo;
    private bool _isUnscaled;
    private bool _isEssential;
    private bool _isKilled;

    /// <param name="owner">The object whose destruction ends the tween, if any.</param>
    /// <param name="duration">Seconds of one pass.</param>
    /// <param name="begin">Runs once, after the delay, and returns what applies the eased progress.</param>
    public Tween(SceneObject? owner, float duration, Func<Action<float>>? begin)
    {
        _owner = owner;
        _duration = duration;
        _begin = begin;
        Playing.Add(this);
    }

    /// <summary>Neither completed nor killed, though perhaps paused.</summary>
    public bool IsActive => !_isKilled && _owner is not { IsDestroyed: true };

    public bool IsPaused { get; private set; }

    public static Tween Value(SceneObject? owner, Func<float> get, Action<float> set, float to, float duration) =>
        Between(owner, get, set, to, duration, float.Lerp);

    public static Tween Value(SceneObject? owner, float from, float to, float duration, Action<float> set) =>
        Value(owner, () => from, set, to, duration);

    public static Tween Between<T>(SceneObject? owner, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> lerp) =>
        new(owner, duration, () =>
        {
            var from = get();
            return t => set(lerp(from, to, t));
        });

    /// <summary>A delayed call that can be paused, killed and run on unscaled time like any tween.</summary>
    public static Tween After(SceneObject? owner, float seconds, Action action) => new Tween(owner, seconds, null).Then(action);

    /// <summary>Kills every tween but the <see cref="Essential"/> ones, without completing them.</summary>
    public static void KillAll()
    {
        foreach (var tween in Playing)
            tween._isKilled |= !tween._isEssential;
    }

    public static void KillAllOf(SceneObject owner)
    {
        foreach (var tween in Playing)
            tween._isKilled |= tween._owner == owner;
    }

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>Plays that many passes; with yoyo every second one runs backwards.</summary>
    public Tween Looped(int passes = Forever, bool yoyo = false)
    {
        (_loops, _isYoyo) = (passes, yoyo);
        return this;
    }

    public Tween Unscaled()
    {
        _isUnscaled = true;
        return this;
    }

    /// <summary>Survives <see cref="KillAll"/>.</summary>
    public Tween Essential()
    {
        _isEssential = true;
        return this;
    }

    /// <summary>Calls back after each change of the value.</summary>
    public Tween EachFrame(Action callback)
    {
        _updated += callback;
        return this;
    }

    /// <summary>Calls back on completion, never after a plain kill.</summary>
    public Tween Then(Action? callback)
    {
        _completed += callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends the tween where it is.</summary>
    public void Kill() => _isKilled = true;

    /// <summary>Jumps to the end value and calls back.</summary>
    public void Complete()
    {
        if (!IsActive)
            return;

        Show(_isYoyo && _loops % 2 == 0 ? 0f : 1f);
        if (!IsActive)
            return;

        Kill();
        _completed?.Invoke();
    }

    internal static void AdvanceAll()
    {
        // Tweens made by a callback wait for the next frame.
        for (int i = 0, count = Playing.Count; i < count; i++)
        {
            var tween = Playing[i];
            try
            {
                tween.Advance();
            }
            catch (Exception error)
            {
                tween.Kill();
                Log.Exception(error);
            }
        }

        Playing.RemoveAll(static tween => !tween.IsActive);
    }

    /// <summary>Applies the eased progress.</summary>
    protected virtual void Apply(float progress)
    {
        if (_begin != null)
            (_apply, _begin) = (_begin(), null);

        _apply?.Invoke(progress);
    }

    private void Advance()
    {
        var delta = _isUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (!IsActive || IsPaused || delta <= 0f)
            return;

        _time += delta;
        var played = _time - _delay;
        if (played < 0)
            return;

        if (_duration <= 0f || (_loops != Forever && played + Time.Tolerance >= _duration * _loops))
        {
            Complete();
            return;
        }

        var passes = played / _duration;
        var t = (float)(passes % 1);
        Show(_isYoyo && (long)passes % 2 == 1 ? 1f - t : t);
    }

    private void Show(float t)
    {
        Apply(_ease.Apply(t));
        _updated?.Invoke();
    }
}
