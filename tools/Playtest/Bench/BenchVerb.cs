using System.CommandLine;
using System.Diagnostics;

namespace Gridwalker.Playtest;

/// <summary>Measures the game, each part in a process of its own, and fails if it is too slow or too large.</summary>
internal sealed class BenchVerb : Command
{
    private const int Launches = 7;

    public BenchVerb() : base("bench", "Measure frames, start and memory in the real window (needs a display), and the headless speed.")
    {
        var seed = new Option<int>("--seed") { Description = "Decides the boards.", DefaultValueFactory = _ => 1 };
        Options.Add(seed);
        SetAction(given => Run(given.GetValue(seed)));
    }

    private static int Run(int seed)
    {
        // Sound is synthesised and mixed as for a loudspeaker, whether or not there is one, and nobody has to hear it.
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        try
        {
            var figures = Measure(seed);
            var broken = Array.FindAll(Promise.All, promise => !promise.IsKeptBy(figures));
            foreach (var promise in broken)
                Console.Error.WriteLine($"{promise}. Repeat with: bench --seed {seed}");

            Console.WriteLine(figures);
            return broken.Length == 0 ? 0 : 1;
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine($"{failure.Message} Repeat with: bench --seed {seed}");
            return 1;
        }
    }

    /// <summary>Where several parts measure the same thing, the worst counts.</summary>
    private static Figures Measure(int seed)
    {
        var (board, map) = (Part(BenchPart.Board, seed), Part(BenchPart.Map, seed));
        var start = MeasureStart();
        var trips = Part(BenchPart.Trips, seed);
        var headless = Part(BenchPart.Headless, seed);
        return new Figures
        {
            ["frame_ratio"] = Math.Max(board["frame_ratio"], map["frame_ratio"]),
            ["frame_ms"] = Math.Max(board["frame_ms"], map["frame_ms"]),
            ["frame_p99_ms"] = Math.Max(board["frame_p99_ms"], map["frame_p99_ms"]),
            ["alloc_bytes"] = board["alloc_bytes"],
            ["start_ratio"] = Math.Max(start["first_ms"], start["later_ms"]) / start["sprite_ms"],
            ["rss_mb"] = new[] { board, map, trips }.Max(part => part["rss_mb"]),
            ["growth_percent"] = trips["growth_percent"],
            ["headless_speed"] = headless["headless_speed"],
        };
    }

    private static Figures Part(string part, int seed) => Report(part, Figures.Parse(Launch(part, $"{seed}").Line));

    /// <summary>The three kinds of launch take turns, so that whatever else the machine is doing slows them alike.</summary>
    private static Figures MeasureStart()
    {
        using var veteran = WholeGame.NewDevice();
        veteran.Run(game => WindowedGame.ReachLastLevel(game));
        List<double> sprite = [], first = [], later = [];
        for (var i = 0; i < Launches; i++)
        {
            using var newcomer = WholeGame.NewDevice();
            sprite.Add(Launch(BenchPart.Sprite).Milliseconds);
            first.Add(Launch(BenchPart.Start, newcomer.DataFolder, newcomer.UniqueIdentifier).Milliseconds);
            later.Add(Launch(BenchPart.Start, veteran.DataFolder, veteran.UniqueIdentifier).Milliseconds);
        }

        return Report(BenchPart.Start, new Figures
        {
            ["sprite_ms"] = Figures.Percentile(sprite, 0.5),
            ["first_ms"] = Figures.Percentile(first, 0.5),
            ["later_ms"] = Figures.Percentile(later, 0.5),
        });
    }

    /// <returns>The one line that the part prints, and how long after the launch it came.</returns>
    private static (string Line, double Milliseconds) Launch(string part, params string[] arguments)
    {
        var launched = Stopwatch.GetTimestamp();
        string[] command = [BenchPart.Verb, part, .. arguments];
        using var child = part == BenchPart.Headless ? OwnProcess.Start(command) : OwnProcess.StartAsTheGame(command);
        var line = child.StandardOutput.ReadLine();
        var elapsed = Stopwatch.GetElapsedTime(launched);
        child.WaitForExit();
        return line != null && child.ExitCode == 0
            ? (line, elapsed.TotalMilliseconds)
            : throw new InvalidOperationException($"The part '{part}' failed.");
    }

    private static Figures Report(string part, Figures figures)
    {
        Console.WriteLine($"{part,-9} {figures}");
        return figures;
    }
}
