/*
 * Pairs names of measured figures with bounds, upper ones unless marked as floors, and tests a set
 * of figures against them.
 */
namespace Gridwalker.Playtest;

/// <summary>A limit that one of the bench's figures must keep.</summary>
internal sealed record Goal(string Figure, double Limit, bool IsFloor = false)
{
    public static readonly Goal[] All =
    [
        new("frame_vs_floor", 2.5), new("p99_vs_median", 2), new("cpu_fps", 60, IsFloor: true), new("idle_cores", 0.5),
        new("unfocused_cores", 0.1), new("start_vs_bare", 4), new("entry_ms", 33), new("alloc_bytes", 2048),
        new("growth_percent", 5), new("rss_mb", 350), new("headless_speed", 100, IsFloor: true), new("win_save_ms", 33),
    ];

    /// <summary>
    /// The limit itself passes: a cpu_fps of 60 is kept, 59.9 is not. A name absent from the
    /// figures throws, and NaN fails either way.
    /// </summary>
    public bool IsKeptBy(Figures figures) => IsFloor ? figures[Figure] >= Limit : figures[Figure] <= Limit;

    public override string ToString() => $"{Figure} must be {Limit} or {(IsFloor ? "more" : "less")}";
}
