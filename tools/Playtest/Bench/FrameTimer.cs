using System.Diagnostics;

namespace Gridwalker.Playtest;

/// <summary>Times whole frames and, straight after each, a replay of nothing but its drawing.</summary>
internal sealed class FrameTimer(WindowedGame windowed)
{
    private readonly List<double> _whole = [];
    private readonly List<double> _replayed = [];

    public int Frames => _whole.Count;

    /// <summary>Means, so that a slow frame counts for as long as it took.</summary>
    public Figures Figures => new()
    {
        ["frames"] = Frames,
        ["frame_ratio"] = _whole.Sum() / _replayed.Sum(),
        ["frame_ms"] = _whole.Average(),
        ["frame_p99_ms"] = Figures.Percentile(_whole, 0.99),
        ["slowest_ms"] = _whole.Max(),
    };

    public void Frame(float seconds)
    {
        var began = Stopwatch.GetTimestamp();
        windowed.WholeFrame(seconds);
        _whole.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);

        using var drawing = windowed.Record();
        began = Stopwatch.GetTimestamp();
        windowed.Replay(drawing);
        _replayed.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
    }
}
