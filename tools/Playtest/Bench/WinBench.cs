using System.Diagnostics;
using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>
/// The forest boss's win in the real window, every frame drawn and timed: the frame whose saves are the win's (the one that
/// writes the most files) and the part of it spent changing files, the longest frame of the second around it, and the median frame of the scene beside them.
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
        List<(long Began, double Milliseconds, int Files, double Disk)> frames = [];
        game.Frame = seconds =>
        {
            var (created, disk) = (files.Created, files.Milliseconds);
            var began = Stopwatch.GetTimestamp();
            windowed.WholeFrame(seconds);
            frames.Add((began, Stopwatch.GetElapsedTime(began).TotalMilliseconds, files.Created - created, files.Milliseconds - disk));
        };
        win.Act(game);
        game.Wait(AfterSeconds);
        game.Frame = windowed.Glimpse;

        var saving = frames.MaxBy(frame => frame.Files);
        if (saving.Files == 0)
            throw new InvalidOperationException("The win saved nothing while its frames were timed.");

        var around = frames.Where(frame => Math.Abs(Stopwatch.GetElapsedTime(saving.Began, frame.Began).TotalSeconds) <= AroundSeconds);
        var median = Figures.Percentile([.. frames.Select(frame => frame.Milliseconds)], 0.5);
        return new Figures
        {
            ["win_frames"] = frames.Count,
            ["win_files"] = saving.Files,
            ["win_save_ms"] = saving.Milliseconds,
            ["win_disk_ms"] = saving.Disk,
            ["win_second_ms"] = around.Max(frame => frame.Milliseconds),
            ["win_median_ms"] = median,
            ["win_frame_vs_median"] = saving.Milliseconds / median,
        };
    }

    /// <summary>The disk's own file operations, counting the files that are written and the time that changing them takes.</summary>
    internal sealed class CountedFiles : SaveFiles
    {
        private long _ticks;

        public int Created { get; private set; }

        public double Milliseconds => Stopwatch.GetElapsedTime(0, _ticks).TotalMilliseconds;

        public override FileStream Create(string path)
        {
            Created++;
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
                _ticks += Stopwatch.GetTimestamp() - began;
            }
        }
    }
}
