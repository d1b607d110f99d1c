namespace Velmora.Services;

/// <summary>
/// Ticks every running countdown once a second. A background alarm on the engine's clock only raises a flag; the ticks
/// themselves run in the main thread's next frame. Seconds that were missed are not made up for.
/// </summary>
internal static class CountdownScheduler
{
    private static readonly TimeSpan Period = TimeSpan.FromSeconds(1);
    private static readonly List<Entry> Running = [];
    private static readonly List<Entry> Due = [];
    private static ITimer? _alarm;
    private static volatile bool _isRinging;

    /// <summary>The first tick comes in the next frame, so the owner has time to attach its handlers.</summary>
    public static Entry Start(Action tick)
    {
        if (_alarm == null)
        {
            _alarm = Time.Clock.CreateTimer(static _ => _isRinging = true, null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            PersistentRoot.Instance.Updated += OnFrame;
        }

        var entry = new Entry(tick) { NextTick = Time.Clock.GetUtcNow() };
        Running.Add(entry);
        _isRinging = true;
        return entry;
    }

    private static void OnFrame(float deltaTime)
    {
        if (!_isRinging)
            return;

        _isRinging = false;
        var now = Time.Clock.GetUtcNow();
        var sleep = Period;
        Due.Clear();
        foreach (var entry in Running)
        {
            if (entry.Advance(now))
                Due.Add(entry);
            if (entry.NextTick - now < sleep)
                sleep = entry.NextTick - now;
        }

        if (Running.Count > 0)
            _alarm!.Change(sleep, Timeout.InfiniteTimeSpan);

        foreach (var entry in Due)
        {
            // An earlier handler of this frame may have stopped it.
            if (Running.Contains(entry))
                Log.Guard(entry.Tick);
        }
    }

    internal sealed class Entry(Action tick) : IDisposable
    {
        public Action Tick { get; } = tick;

        public DateTimeOffset NextTick { get; set; }

        public void Dispose() => Running.Remove(this);

        /// <summary>Whether a tick is due; if so, the next one is planned.</summary>
        public bool Advance(DateTimeOffset now)
        {
            // A wait of more than a period means that the clock was set back.
            if (NextTick > now && NextTick - now <= Period)
                return false;

            var isOnBeat = NextTick <= now && now - NextTick < Period;
            NextTick = (isOnBeat ? NextTick : now) + Period;
            return true;
        }
    }
}
