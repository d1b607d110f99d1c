/*
 * Entry point of the child processes that BenchVerb launches, one measurement per process. The
 * first argument names the part and the rest are its settings, in the order in which BenchVerb
 * puts them together. The parent reads one line from standard output and takes a non-zero exit
 * code as failure, so results go to standard output and errors to standard error.
 */
using System.Globalization;
using Gridwalker.Desktop;

namespace Gridwalker.Playtest;

/// <summary>The processes that the bench starts. Each prints one line.</summary>
internal static class BenchPart
{
    public const string Verb = "bench-part";
    public const string Frames = "frames";
    public const string Trips = "trips";
    public const string Idle = "idle";
    public const string Headless = "headless";
    public const string Bare = "bare";
    public const string Start = "start";
    public const string Quick = "quick";
    public const string Full = "full";
    public const string Win = "win";
    public const string Journal = "journal";
    public const string NoJournal = "no-journal";

    /// <summary>Enters the scenes without idling in them.</summary>
    public const string Entries = "entries";

    public static int Run(string[] arguments)
    {
        try
        {
            // The patterns fix the number of arguments too: a missing or extra one ends in the
            // usage error rather than in a half-configured run.
            switch (arguments)
            {
                case [Bare, var display]:
                    return StartBench.OpenBareWindow(Display.Parse(display).Size);
                case [Start, var display, var folder, var deviceId]:
                    return StartBench.StartGame(folder, deviceId, Display.Parse(display).Size);
                case [Idle, var display, var folder, var deviceId, var speed]:
                    // Entries arrives here as a speed of the idle part, not as a part of its own,
                    // and turns the idling time to 0. An unknown speed counts as full.
                    return IdleBench.Run(folder, deviceId, Display.Parse(display).Size, speed switch { Entries => 0f, Quick => 5f, _ => 20f });
                case [Headless, var seed]:
                    Console.WriteLine(HeadlessBench.Run(Seed(seed)));
                    return 0;
                case [Frames or Trips, var display, var seed, var speed]:
                    // The cast gives the conditional a type, which two bare method names lack.
                    var measure = arguments[0] == Frames ? (Func<WindowedGame, Figures>)FrameBench.Run : TripBench.Run;
                    Console.WriteLine(WindowedGame.Play(Display.Parse(display), Seed(seed), speed == Quick, measure));
                    return 0;
                case [Win, var display, var seed, var journal]:
                    // Created out here because the game and the measurement must share the same
                    // instance: the one writes through it, the other reads its counts.
                    var files = new WinBench.CountedFiles();
                    Console.WriteLine(WindowedGame.Play(Display.Parse(display), Seed(seed), isQuick: true, windowed => WinBench.Run(windowed, files),
                        files, journal == Journal));
                    return 0;
                default:
                    throw new ArgumentException($"Usage: {Verb} {Frames}|{Trips} DISPLAY SEED {Quick}|{Full}, and others that the bench makes");
            }
        }
        catch (Exception error)
        {
            // A startup or argument error explains itself by its message; others are printed
            // whole, with their stack trace.
            Console.Error.WriteLine(error is StartupException or ArgumentException ? error.Message : error);
            return 1;
        }
    }

    /// <summary>
    /// Keeps the machine's culture from changing how a seed is read.
    /// </summary>
    private static int Seed(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
