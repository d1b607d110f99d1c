/*
 * Holds the bench's limits as data and judges a run's figures against them, each limit being a
 * ceiling unless it is marked as a floor.
 */
namespace Gridwalker.Playtest;

/// <summary>A limit that one of the bench's figures must keep.</summary>
internal sealed record Promise(string Figure, double Limit, bool IsFloor = false)
{
    public static readonly Promise[] All =
    [
        new("frame_ratio", 1.25), new("alloc_bytes", 2048), new("start_ratio", 2.5), new("rss_mb", 350), new("growth_percent", 5),
        new("headless_speed", 100, IsFloor: true),
    ];

    /// <summary>
    /// The limit itself still passes: 2048 keeps alloc_bytes, 2049 breaks it.
    /// </summary>
    public bool IsKeptBy(Figures figures) => IsFloor ? figures[Figure] >= Limit : figures[Figure] <= Limit;

    public override string ToString() => $"{Figure} must be {Limit} or {(IsFloor ? "more" : "less")}";
}
