using System.CommandLine;
using System.Diagnostics;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>Measures the game, each part in a process of its own, each figure beside its floor; fails when one misses its goal.</summary>
internal sealed class BenchVerb : Command
{
    private const int Launches = 5;
    private const int QuickLaunches = 2;

    public BenchVerb() : base("bench", "Measure frames, rest, start and memory in the real window (needs a display), and the headless speed.")
    {
        var seed = new Option<int>("--seed") { Description = "Decides the boards.", DefaultValueFactory = _ => 1 };
        var quick = new Option<bool>("--quick") { Description = "Fewer frames, launches and levels, and shorter idling: a first look." };
        var only = new Option<string?>("--only")
        {
            Description = "Measures only the win's saves (win), the starts (start), the first entries into the lobby and a level (entries) "
                + "or the processor's time while nobody plays (idle).",
        };
        only.AcceptOnlyFromAmong(BenchPart.Win, BenchPart.Start, BenchPart.Entries, BenchPart.Idle);
        Options.Add(seed);
        Options.Add(quick);
        Options.Add(only);
        SetAction(given => Run(given.GetValue(seed), given.GetValue(quick), given.GetValue(only)));
    }

    private static int Run(int seed, bool isQuick, string? only)
    {
        // Sound is synthesised and mixed as for a loudspeaker, whether or not there is one, and nobody has to hear it.
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        var repeat = $"Repeat with: bench --seed {seed}{(isQuick ? " --quick" : "")}{(only != null ? $" --only {only}" : "")}";
        try
        {
            var measurement = new Measurement(seed, isQuick);
            var figures = only switch
            {
                BenchPart.Win => measurement.MeasureWin(),
                BenchPart.Start => measurement.MeasureStarts(),
                BenchPart.Entries => measurement.MeasureEntries(),
                BenchPart.Idle => measurement.MeasureRest(),
                _ => measurement.Run(),
            };
            var missed = Array.FindAll(Goal.All, goal => figures.ContainsKey(goal.Figure) && !goal.IsKeptBy(figures));
            foreach (var goal in missed)
                Console.Error.WriteLine($"{goal}. {repeat}");

            Console.WriteLine(figures);
            return missed.Length == 0 ? 0 : 1;
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine($"{failure.Message} {repeat}");
            return 1;
        }
    }

    /// <summary>One run of the bench: its parts, in turn or side by side, and the worst of each figure.</summary>
    private sealed class Measurement(int seed, bool isQuick)
    {
        private readonly long _began = Stopwatch.GetTimestamp();
        private readonly string _speed = isQuick ? BenchPart.Quick : BenchPart.Full;

        public Figures Run()
        {
            // A game that plays levels would take processors from the idle ones, so the two kinds run one after the other.
            var idle = MeasureIdle();
            var trips = Collect([.. Display.All.Where(display => display.UsesGl).Select(display => Launch(BenchPart.Trips, display, $"{seed}", _speed))]);
            var entries = MeasureEntries();
            var start = MeasureStarts();
            var frames = Display.All.ToDictionary(display => display, display => Part(BenchPart.Frames, display, $"{seed}", _speed));
            var headless = Part(BenchPart.Headless, null, $"{seed}");
            var win = MeasureWin();
            var withGl = frames.Where(part => part.Key.UsesGl).Select(part => part.Value).ToArray();
            string[] scenes = ["lobby", "map", "untouched", "boss", "fury"];
            return new Figures
            {
                ["frame_vs_floor"] = Worst(withGl, scenes.Select(scene => $"{scene}_vs_floor")),
                ["p99_vs_median"] = Worst(withGl, scenes.Select(scene => $"{scene}_p99_vs_median")),
                ["frame_ms"] = Worst(withGl, scenes.Select(scene => $"{scene}_ms")),
                ["cpu_fps"] = frames[Display.Small with { UsesGl = false }]["untouched_fps"],
                ["idle_cores"] = Worst(idle, ["title_cores", "lobby_cores", "level_cores"]),
                ["unfocused_cores"] = Worst(idle, ["title_unfocused_cores", "lobby_unfocused_cores", "level_unfocused_cores"]),
                ["start_vs_bare"] = start["start_vs_bare"],
                ["start_ms"] = start["start_ms"],
                ["bare_ms"] = start["bare_ms"],
                ["entry_ms"] = entries["entry_ms"],
                ["alloc_bytes"] = Worst(frames.Values, scenes.Select(scene => $"{scene}_alloc_bytes")),
                ["growth_percent"] = Worst(trips, ["growth_percent"]),
                ["rss_mb"] = Worst([.. frames.Values, .. trips], ["rss_mb"]),
                ["headless_speed"] = headless["headless_speed"],
                ["win_save_ms"] = win["win_save_ms"],
                ["win_save_nojournal_ms"] = win["win_save_nojournal_ms"],
                ["win_frame_vs_median"] = win["win_frame_vs_median"],
            };
        }

        /// <summary>
        /// The forest boss's win with the journal and then the old way, each file written on its own, in processes of their own
        /// one after the other, with GL at the smaller size.
        /// </summary>
        public Figures MeasureWin()
        {
            var (journal, alone) = (Part(BenchPart.Win, Display.Small, $"{seed}", BenchPart.Journal),
                Part(BenchPart.Win, Display.Small, $"{seed}", BenchPart.NoJournal));
            return new Figures
            {
                ["win_save_ms"] = journal["win_save_ms"],
                ["win_disk_ms"] = journal["win_disk_ms"],
                ["win_writer_ms"] = journal["win_writer_ms"],
                ["win_second_ms"] = journal["win_second_ms"],
                ["win_save_nojournal_ms"] = alone["win_save_ms"],
                ["win_disk_nojournal_ms"] = alone["win_disk_ms"],
                ["win_second_nojournal_ms"] = alone["win_second_ms"],
                ["win_median_ms"] = journal["win_median_ms"],
                ["win_frame_vs_median"] = journal["win_frame_vs_median"],
            };
        }

        private static double Worst(IEnumerable<Figures> parts, IEnumerable<string> names) =>
            parts.SelectMany(part => names.Select(name => part[name])).Max();

        /// <summary>The most processor time that the title, the lobby and a level take while nobody plays, focused and not.</summary>
        public Figures MeasureRest()
        {
            var idle = MeasureIdle();
            return new Figures
            {
                ["idle_cores"] = Worst(idle, ["title_cores", "lobby_cores", "level_cores"]),
                ["unfocused_cores"] = Worst(idle, ["title_unfocused_cores", "lobby_unfocused_cores", "level_unfocused_cores"]),
            };
        }

        /// <summary>
        /// Side by side, for the time is spent waiting: each game idles on its own processors, and a machine of eight has room
        /// for all of them.
        /// </summary>
        private Figures[] MeasureIdle() => WithVeterans(veterans => Side(Display.All.Zip(veterans), pair =>
            Launch(BenchPart.Idle, pair.First, pair.Second.DataFolder, pair.Second.UniqueIdentifier, _speed)));

        /// <summary>The longest frame after a cover begins to open on the lobby or a level, on every display.</summary>
        public Figures MeasureEntries() => new() { ["entry_ms"] = Worst(EnterEach(), ["lobby_entry_ms", "level_entry_ms"]) };

        /// <summary>The slower start on any display, beside the bare window of the same turns.</summary>
        public Figures MeasureStarts()
        {
            var start = StartEach().Values;
            return new Figures
            {
                ["start_vs_bare"] = Worst(start, ["start_vs_bare"]),
                ["start_ms"] = Worst(start, ["later_ms", "first_ms"]),
                ["bare_ms"] = Worst(start, ["bare_ms"]),
            };
        }

        /// <summary>One after another, for the first frames of a scene are the busiest, and other games would slow them.</summary>
        private Figures[] EnterEach() => WithVeterans(veterans => [.. Display.All.Zip(veterans).Select(pair =>
            Part(BenchPart.Idle, pair.First, pair.Second.DataFolder, pair.Second.UniqueIdentifier, BenchPart.Entries))]);

        /// <summary>A data folder for each display, of a player who has never started the game in a window.</summary>
        private Figures[] WithVeterans(Func<TestDevice[], Figures[]> measure)
        {
            var veterans = Display.All.Select(_ => WholeGame.NewDevice(seed)).ToArray();
            try
            {
                foreach (var veteran in veterans)
                    veteran.Run(game => WindowedGame.ReachLastLevel(game));

                return measure(veterans);
            }
            finally
            {
                foreach (var veteran in veterans)
                    veteran.Dispose();
            }
        }

        /// <summary>From a copy of the tool compiled ahead, as the published game is.</summary>
        private Dictionary<Display, Figures> StartEach()
        {
            var copy = OwnProcess.PublishCompiledAhead();
            try
            {
                return Display.All.ToDictionary(display => display, display => MeasureStart(display, copy));
            }
            finally
            {
                Directory.Delete(copy, recursive: true);
            }
        }

        /// <summary>The three kinds of launch take turns, so that whatever else the machine is doing slows them alike.</summary>
        private Figures MeasureStart(Display display, string copy)
        {
            using var veteran = WholeGame.NewDevice(seed);
            veteran.Run(game => WindowedGame.ReachLastLevel(game));
            List<double> bare = [], first = [], later = [];
            for (var i = 0; i < (isQuick ? QuickLaunches : Launches); i++)
            {
                using var newcomer = WholeGame.NewDevice(seed);
                bare.Add(Time(Launch(BenchPart.Bare, display with { UsesGl = true }, copy, [])));
                first.Add(Time(Launch(BenchPart.Start, display, copy, [newcomer.DataFolder, newcomer.UniqueIdentifier])));
                later.Add(Time(Launch(BenchPart.Start, display, copy, [veteran.DataFolder, veteran.UniqueIdentifier])));
            }

            var (bareMs, firstMs, laterMs) = (Figures.Percentile(bare, 0.5), Figures.Percentile(first, 0.5), Figures.Percentile(later, 0.5));
            return Report($"{BenchPart.Start} {display}", new Figures
            {
                ["bare_ms"] = bareMs,
                ["first_ms"] = firstMs,
                ["later_ms"] = laterMs,
                ["start_vs_bare"] = Math.Max(firstMs, laterMs) / bareMs,
            });
        }

        private Figures[] Side<T>(IEnumerable<T> items, Func<T, Launched> launch) => Collect([.. items.Select(launch)]);

        private Figures[] Collect(Launched[] launched)
        {
            try
            {
                return [.. launched.Select(child => Report(child.Name, Figures.Parse(child.Line())))];
            }
            finally
            {
                foreach (var child in launched)
                    child.Dispose();
            }
        }

        private Figures Part(string part, Display? display, params string[] arguments)
        {
            using var child = Launch(part, display, arguments);
            return Report(child.Name, Figures.Parse(child.Line()));
        }

        private static double Time(Launched child)
        {
            using (child)
            {
                child.Line();
                return child.Milliseconds;
            }
        }

        private static Launched Launch(string part, Display? display, params string[] arguments) => Launch(part, display, null, arguments);

        private static Launched Launch(string part, Display? display, string? copy, string[] arguments)
        {
            string[] command = display is { } shown ? [BenchPart.Verb, part, $"{shown}", .. arguments] : [BenchPart.Verb, part, .. arguments];
            var launched = Stopwatch.GetTimestamp();
            var child = part == BenchPart.Headless ? OwnProcess.Start(command) : OwnProcess.StartAsTheGame(command, display?.Environment, copy);
            var name = arguments is [.., BenchPart.Entries] ? BenchPart.Entries : part;
            return new Launched(display is { } named ? $"{name} {named}" : name, child, launched);
        }

        private Figures Report(string part, Figures figures)
        {
            Console.WriteLine($"{Stopwatch.GetElapsedTime(_began):mm\\:ss} {part,-22} {figures}");
            return figures;
        }
    }

    /// <summary>A part's process, and when it said its one line.</summary>
    private sealed class Launched(string name, Process child, long launched) : IDisposable
    {
        public string Name => name;

        public double Milliseconds { get; private set; }

        /// <summary>Waits for the line and for the process to end.</summary>
        public string Line()
        {
            var line = child.StandardOutput.ReadLine();
            Milliseconds = Stopwatch.GetElapsedTime(launched).TotalMilliseconds;
            child.WaitForExit();
            return line != null && child.ExitCode == 0 ? line : throw new InvalidOperationException($"The part '{name}' failed.");
        }

        public void Dispose() => child.Dispose();
    }
}
