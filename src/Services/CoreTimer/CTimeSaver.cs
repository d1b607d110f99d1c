using Velmora.Services.Storage;

namespace Velmora.Services;

/// <summary>A named countdown in real time that goes on while the game is closed. Its callbacks run on the main thread.</summary>
public class CTimeSaver : IDisposable
{
    /// <summary>Raised with <see cref="Key"/> when the countdown runs out or is stopped.</summary>
    public Action<string>? OnFinish;

    /// <summary>Raised once a second with the time left; the last time with zero or less.</summary>
    public Action<TimeSpan>? OnTick;

    private readonly StoredObject<SavedMoment> _start;
    private readonly StoredObject<SavedMoment> _finish;
    private IDisposable? _timer;

    /// <summary>Starts a new countdown, overwriting the times saved under the key.</summary>
    public CTimeSaver(string key, int seconds) : this(key) => Restart(seconds);

    /// <summary>Restores a countdown. One whose times were never saved is finished.</summary>
    public CTimeSaver(string key)
    {
        Key = key;
        _start = new StoredObject<SavedMoment>(ServiceCoreTimer.StartPrefix + key);
        _finish = new StoredObject<SavedMoment>(ServiceCoreTimer.FinishPrefix + key);
        _timer = CountdownScheduler.Start(Tick);
    }

    public string Key { get; }

    /// <summary>
    /// The most that can ever be left, when the owner knows it. More means that the clock was wrong when the finish was set,
    /// and that much is counted from now instead.
    /// </summary>
    public TimeSpan? Longest { get; set; }

    /// <summary>The time left; negative once the finish has passed. Never more than the countdown's full length.</summary>
    public TimeSpan Lost
    {
        get
        {
            MendAStartAhead();
            var left = _finish.Value.Instant - Now;
            if (Longest is { } longest && left > longest)
            {
                _finish.Value = new SavedMoment(Now + longest);
                left = longest;
            }

            return left;
        }
    }

    public bool IsFinish => Lost <= TimeSpan.Zero;

    /// <summary>The local time at which the countdown was last started.</summary>
    public DateTime StartTimer => _start.Value.LocalTime;

    private static DateTimeOffset Now => Time.Clock.GetUtcNow();

    /// <summary>Stops the ticks. The saved times stay.</summary>
    public void Dispose()
    {
        _timer?.Dispose();
        _timer = null;
    }

    /// <summary>Finishes now, without a last tick. It has then run for no time at all, whatever the clock does next.</summary>
    public void Stop()
    {
        Dispose();
        var now = new SavedMoment(Now);
        _start.Value = now;
        _finish.Value = now;
        OnFinish.SafeRaise(Key);
    }

    /// <summary>Moves the finish of a running countdown; starts a finished one afresh.</summary>
    public void SetAdditionalTimer(int additional)
    {
        if (IsFinish)
        {
            Restart(additional);
            return;
        }

        _finish.Value = new SavedMoment(_finish.Value.Instant.AddSeconds(additional));

        // A countdown that had finished can have time left again when the clock was set back since.
        _timer ??= CountdownScheduler.Start(Tick);
    }

    /// <summary>
    /// A start after now means that the clock was ahead when the countdown began, or has been set back since: what it
    /// says is left could then be years. It counts its full length again from now instead, and keeps that.
    /// </summary>
    private void MendAStartAhead()
    {
        var (start, finish, now) = (_start.Value.Instant, _finish.Value.Instant, Now);
        if (start <= now)
            return;

        _start.Value = new SavedMoment(now);
        _finish.Value = new SavedMoment(finish > start ? now + (finish - start) : now);
    }

    private void Restart(int seconds)
    {
        var now = Now;
        _start.Value = new SavedMoment(now);
        _finish.Value = new SavedMoment(now.AddSeconds(seconds));
        Dispose();
        _timer = CountdownScheduler.Start(Tick);
    }

    private void Tick()
    {
        var left = Lost;
        var isOver = left <= TimeSpan.Zero;
        if (isOver)
            Dispose();

        OnTick.SafeRaise(left);
        if (isOver)
            OnFinish.SafeRaise(Key);
    }
}
