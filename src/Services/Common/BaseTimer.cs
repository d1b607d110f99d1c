namespace Velmora.Services;

/// <summary>A countdown in game time that its owner advances by hand, once a frame.</summary>
public class BaseTimer(Action? callbackTimerEnd = null)
{
    public bool IsEnabled;
    public bool IsLoop;
    public bool IsReverse;

    /// <summary>The length of one run in seconds.</summary>
    public float TickTime;

    /// <summary>Progress of the run from 0 to 1, or from 1 to 0 when reversed.</summary>
    public float Percent;

    private readonly Action? _callbackTimerEnd = callbackTimerEnd;
    private Action? _callbackEachTick;
    private float _curTime;

    public float CurrentTime => _curTime;

    /// <summary>Replaces any earlier callback.</summary>
    public void AddCallbackOfEachTick(Action? callback) => _callbackEachTick = callback;

    public void Start(float time, bool isReverse = false)
    {
        TickTime = time;
        IsReverse = isReverse;
        _curTime = 0;
        IsEnabled = time > 0;
    }

    public void Stop(bool withCallback = false)
    {
        IsEnabled = false;
        if (withCallback)
            _callbackTimerEnd.SafeRaise();
    }

    public void ResetCurrentTick() => _curTime = 0;

    public void Update(float deltaTime)
    {
        if (!IsEnabled)
            return;

        _curTime += deltaTime;
        var progress = _curTime >= TickTime ? 1 : _curTime / TickTime;
        Percent = IsReverse ? 1 - progress : progress;
        _callbackEachTick.SafeRaise();

        // Tested afresh, because the callback may have restarted the timer.
        if (_curTime < TickTime)
            return;

        _curTime = 0;
        IsEnabled = IsLoop;
        _callbackTimerEnd.SafeRaise();
    }
}
