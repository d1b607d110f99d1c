using System.Collections.Concurrent;
using System.CommandLine;
using System.Security.Cryptography;
using System.Text.Json;

namespace Gridwalker.Playtest;

/// <summary>Lets a monkey play many runs side by side, and fails if one of them breaks the game or leaves it stuck.</summary>
internal sealed class MonkeyVerb : Command
{
    private const int FirstSeeds = 1_000_000_000;

    /// <summary>A worker keeps some 25 MB of code for each run.</summary>
    private const int RunsPerWorker = 12;

    /// <summary>A run that is slower than real time by this much hangs.</summary>
    private const int SpareMinutes = 1;

    public MonkeyVerb() : base("monkey", "Shake the game with random input, and check that it neither breaks nor sticks.")
    {
        var seed = new Option<int?>("--seed") { Description = "The first run's seed; each further run takes the next." };
        var runs = Count("--runs", "How many runs.", 1000);
        var minutes = Count("--minutes", "Game minutes to a run.", 5);
        Options.Add(seed);
        Options.Add(runs);
        Options.Add(minutes);
        SetAction(given => Run(
            given.GetValue(seed) ?? RandomNumberGenerator.GetInt32(FirstSeeds), given.GetValue(runs), given.GetValue(minutes)));
    }

    private static Option<int> Count(string name, string description, int usual)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
                given.AddError($"{name} must be 1 or more.");
        });
        return option;
    }

    private static int Run(int firstSeed, int count, int minutes)
    {
        // For the workers. Compiling is most of a run's cost, and these two take it down by half.
        Environment.SetEnvironmentVariable("DOTNET_TieredPGO", "0");
        Environment.SetEnvironmentVariable("DOTNET_EnableWriteXorExecute", "0");

        ConcurrentBag<MonkeyOutcome> outcomes = [];
        var lanes = Environment.ProcessorCount;
        var batches = Enumerable.Range(firstSeed, count).Chunk(Math.Clamp(count / lanes, 1, RunsPerWorker));
        Parallel.ForEach(
            Partitioner.Create(batches, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = lanes },
            seeds =>
            {
                foreach (var (seed, outcome) in Play(new Queue<int>(seeds), minutes))
                {
                    outcomes.Add(outcome);
                    if (outcome.Failure != null)
                        Report(outcome.Failure, seed, minutes);
                }
            });

        var reached = outcomes.SelectMany(outcome => outcome.Reached).CountBy(sight => sight)
            .Select(sight => $"{sight.Key} {sight.Value}");
        Console.WriteLine($"Runs from seed {firstSeed} that reached: {string.Join(", ", reached.Order(StringComparer.Ordinal))}");
        var (failed, stuck) = (outcomes.Count(outcome => outcome.Failure != null), outcomes.Count(outcome => outcome.IsStuck));
        Console.WriteLine($"runs={outcomes.Count} exceptions={failed - stuck} stuck={stuck}");
        return failed == 0 ? 0 : 1;
    }

    private static void Report(string failure, int seed, int minutes) =>
        Console.Error.WriteLine($"{failure}\nRepeat with: monkey --seed {seed} --runs 1 --minutes {minutes}\n");

    /// <summary>A worker that dies or falls silent fails the run that it was at, and another takes over the rest.</summary>
    private static IEnumerable<(int Seed, MonkeyOutcome Outcome)> Play(Queue<int> seeds, int minutes)
    {
        while (seeds.Count > 0)
        {
            using var worker = OwnProcess.Start([MonkeyWorkerVerb.Verb, $"{minutes}", .. seeds.Select(seed => $"{seed}")]);
            while (seeds.TryDequeue(out var seed))
            {
                var line = worker.StandardOutput.ReadLineAsync();
                var hangs = !line.Wait(TimeSpan.FromMinutes(minutes + SpareMinutes));
                if (hangs || line.Result == null)
                {
                    worker.Kill();
                    yield return (seed, new MonkeyOutcome([], hangs ? "A frame never ended." : "The process died.", hangs));
                    break;
                }

                yield return (seed, JsonSerializer.Deserialize<MonkeyOutcome>(line.Result)!);
            }
        }
    }
}
