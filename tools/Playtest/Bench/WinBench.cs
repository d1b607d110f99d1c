using System.Diagnostics;
using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>
/// The forest boss's win in the real window, every frame drawn and timed: the frame whose saves are the win's (the one that
/// commits the most values) and the part of it spent changing files, the writer thread's own time for the win's files, the
/// longest frame of the second around it, and the median frame of the scene beside them.
/// </summary>
internal static class WinBench
{
    private const double AroundSeconds = 0.5;
    private const float AfterSeconds = 1f;

    /// <param name="files">The counting file operations that the window's game saves through.</param>
    public static Figures Run(WindowedGame windowed, CountedFiles files)
    {
        var game = windowed.Game;
        var win = ScriptedAction.Named("win");
        win.SetUp(game);
        List<(long Began, double Milliseconds, int Changes, double Disk)> frames = [];
        var changes = 0;
        Saves.Committed += committed => changes += committed;
        game.Frame = seconds =>
        {
            var (before, disk) = (changes, files.FrameMilliseconds);
            var began = Stopwatch.GetTimestamp();
            windowed.WholeFrame(seconds);
            frames.Add((began, Stopwatch.GetElapsedTime(began).TotalMilliseconds, changes - before, files.FrameMilliseconds - disk));
        };
        var (created, writing) = (files.Created, files.WriterMilliseconds);
        win.Act(game);
        game.Wait(AfterSeconds);
        Saves.Flush();
        game.Frame = windowed.Glimpse;

        var saving = frames.MaxBy(frame => frame.Changes);
        if (saving.Changes == 0)
            throw new InvalidOperationException("The win saved nothing while its frames were timed.");

        var around = frames.Where(frame => Math.Abs(Stopwatch.GetElapsedTime(saving.Began, frame.Began).TotalSeconds) <= AroundSeconds);
        var median = Figures.Percentile([.. frames.Select(frame => frame.Milliseconds)], 0.5);
        return new Figures
        {
            ["win_frames"] = frames.Count,
            ["win_changes"] = saving.Changes,
            ["win_files"] = files.Created - created,
            ["win_save_ms"] = saving.Milliseconds,
            ["win_disk_ms"] = saving.Disk,
            ["win_writer_ms"] = files.WriterMilliseconds - writing,
            ["win_second_ms"] = around.Max(frame => frame.Milliseconds),
            ["win_median_ms"] = median,
            ["win_frame_vs_median"] = saving.Milliseconds / median,
        };
    }

    /// <summary>
    /// The disk's own file operations, counting the files that are written and the time that changing them takes: on the
    /// thread that runs the frames, which it holds up, and on the others.
    /// </summary>
    internal sealed class CountedFiles : SaveFiles
    {
        private readonly Thread _frames = Thread.CurrentThread;
        private long _frameTicks;
        private long _writerTicks;
        private int _created;

        public int Created => Volatile.Read(ref _created);

        public double FrameMilliseconds => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _frameTicks)).TotalMilliseconds;

        public double WriterMilliseconds => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref _writerTicks)).TotalMilliseconds;

        public override FileStream Create(string path)
        {
            Interlocked.Increment(ref _created);
            return Timed(() => base.Create(path));
        }

        public override void Write(FileStream file, byte[] bytes) => Timed(() => base.Write(file, bytes));

        public override void FlushToDisk(FileStream file) => Timed(() => base.FlushToDisk(file));

        public override void Rename(string from, string to, bool overwrite) => Timed(() => base.Rename(from, to, overwrite));

        public override void Delete(string path) => Timed(() => base.Delete(path));

        private void Timed(Action change) => Timed(() =>
        {
            change();
            return 0;
        });

        private T Timed<T>(Func<T> change)
        {
            var began = Stopwatch.GetTimestamp();
            try
            {
                return change();
            }
            finally
            {
                var ticks = Stopwatch.GetTimestamp() - began;
                Interlocked.Add(ref Thread.CurrentThread == _frames ? ref _frameTicks : ref _writerTicks, ticks);
            }
        }
    }
}
