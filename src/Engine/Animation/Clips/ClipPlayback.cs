namespace Velmora.Engine;

/// <summary>One playing of a clip: where it stands and how fast it runs.</summary>
public sealed class ClipPlayback
{
    private readonly Action<string> _raise;
    private float _time;
    private int _nextEvent;

    internal ClipPlayback(Clip clip, bool loop, Action<string> raise) => (Clip, Loop, _raise) = (clip, loop, raise);

    /// <summary>Raised at the end of the clip; in a loop, at the end of every round.</summary>
    public event Action<ClipPlayback>? Completed;

    public Clip Clip { get; }

    public string Name => Clip.Name;

    public bool Loop { get; }

    /// <summary>0 holds the clip still, to be driven through <see cref="Time"/>.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Never true of a loop.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Seconds into the present round. Setting it skips the events in between.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Loop ? MathF.Max(value, 0f) % Clip.Length : Math.Clamp(value, 0f, Clip.Length);
            IsComplete &= _time >= Clip.Length;
            _nextEvent = 0;
            while (_nextEvent < Clip.Events.Count && Clip.Events[_nextEvent].Time < _time)
                _nextEvent++;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float NormalizedTime
    {
        get => _time / Clip.Length;
        set => Time = value * Clip.Length;
    }

    /// <summary>Set once something else plays in its place: an event's handler may do that in mid-step.</summary>
    internal bool IsReplaced { get; set; }

    /// <summary>Moves on and raises the events passed. True when the clip's end was reached.</summary>
    internal bool Advance(float seconds)
    {
        var step = seconds * Speed;
        if (IsComplete || step <= 0f)
            return false;

        _time += step;
        RaiseDueEvents();
        if (IsReplaced || _time < Clip.Length - Engine.Time.Tolerance)
            return false;

        if (Loop)
            (_time, _nextEvent) = (MathF.Max(_time - Clip.Length, 0f) % Clip.Length, 0);
        else
            (_time, IsComplete) = (Clip.Length, true);

        Log.Guard(Completed, this);
        return true;
    }

    private void RaiseDueEvents()
    {
        while (!IsReplaced && _nextEvent < Clip.Events.Count && Clip.Events[_nextEvent].Time <= _time + Engine.Time.Tolerance)
        {
            var due = Clip.Events[_nextEvent++];
            Log.Guard(due.Action);
            Log.Guard(_raise, due.Name);
        }
    }
}
