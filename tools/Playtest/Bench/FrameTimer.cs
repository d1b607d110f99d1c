using System.Diagnostics;
using SkiaSharp;

namespace Gridwalker.Playtest;

/// <summary>
/// Times whole frames and, straight after one in so many, the showing of one finished frame as a single image: the floor that no
/// way of drawing can go below, measured in the same moments so that whatever else the machine does weighs on both alike.
/// </summary>
internal sealed class FrameTimer(WindowedGame windowed, int mostFrames, double mostSeconds) : IDisposable
{
    private const int FramesPerFloor = 6;
    private const int FloorsPerPicture = 10;

    // Each time, the image is shown once before it is timed, so that none of the floor's showings pays for what the frame
    // before it left to the driver; and a few times over, so that the floor rests on enough showings for its median.
    private const int ShowingsPerFloor = 3;

    private readonly List<double> _whole = [];
    private readonly List<double> _floor = [];
    private long? _began;
    private long _allocated;
    private SKImage? _still;
    private int _floors;
    private bool _followsFloor;

    /// <summary>Once it is false, further frames are not timed. The seconds count from the first timed frame.</summary>
    public bool HasRoom => _whole.Count < mostFrames && (_began is not { } began || Stopwatch.GetElapsedTime(began).TotalSeconds < mostSeconds);

    public int Frames => _whole.Count;

    /// <summary>
    /// Frames by their mean, so that a slow frame counts for as long as it took; the floor by its median, since a showing slowed
    /// by the machine's other work says nothing about the least that a frame costs. The medians show how uneven frames are.
    /// </summary>
    public Figures Figures(string scene)
    {
        if (Frames == 0)
            throw new InvalidOperationException($"No frame of {scene} was timed.");

        var (frame, floor) = (_whole.Average(), Playtest.Figures.Percentile(_floor, 0.5));
        return new Figures
        {
            [$"{scene}_frames"] = Frames,
            [$"{scene}_ms"] = frame,
            [$"{scene}_p99_ms"] = Playtest.Figures.Percentile(_whole, 0.99),
            [$"{scene}_floor_ms"] = floor,
            [$"{scene}_floors"] = _floor.Count,
            [$"{scene}_vs_floor"] = frame / floor,
            [$"{scene}_p99_vs_median"] = Playtest.Figures.Percentile(_whole, 0.99) / Playtest.Figures.Percentile(_whole, 0.5),
            [$"{scene}_alloc_bytes"] = (double)_allocated / Frames,
        };
    }

    public void Frame(float seconds)
    {
        if (!HasRoom)
        {
            windowed.Glimpse(seconds);
            return;
        }

        // Showing the floor takes the window, and where the window's canvas is the kept picture the next frame is drawn whole,
        // as no frame that a player sees is: the floor is shown after one frame in so many, and the frame after it is not timed.
        if (_followsFloor)
        {
            _followsFloor = false;
            windowed.WholeFrame(seconds);
            return;
        }

        // On every thread, during the frame alone: the floor, the picture and the bot's thinking are left out. Counted to the
        // byte: the rough count goes up by a whole block of memory at a time as a thread takes one to allocate from, which
        // weighs on the first frame that takes it, however little that frame allocates.
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var began = Stopwatch.GetTimestamp();
        _began ??= began;
        windowed.WholeFrame(seconds);
        _whole.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        _allocated += GC.GetTotalAllocatedBytes(precise: true) - allocated;
        if ((Frames - 1) % FramesPerFloor != 0)
            return;

        // The picture is taken again now and then, so that the floor shows the scene as it goes.
        if (_still == null || _floors % FloorsPerPicture == 0)
        {
            _still?.Dispose();
            _still = windowed.Capture();
        }

        _floors++;
        windowed.Show(_still);
        for (var showing = 0; showing < ShowingsPerFloor; showing++)
        {
            began = Stopwatch.GetTimestamp();
            windowed.Show(_still);
            _floor.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        _followsFloor = true;
    }

    public void Dispose() => _still?.Dispose();
}
