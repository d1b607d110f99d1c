using System.CommandLine;
using System.Globalization;
using System.Security.Cryptography;

namespace Gridwalker.Playtest;

/// <summary>Kills a process in the middle of its saves, again and again, and fails if a file is then neither old nor new.</summary>
internal sealed class CrashVerb : Command
{
    private const int Lanes = 4;
    private const int LongestLifeMilliseconds = 30;

    public CrashVerb() : base("crash", "Kill a saving process at random moments, and check that no save is lost.")
    {
        var kills = new Option<int>("--kills") { Description = "How many times.", DefaultValueFactory = _ => 500 };
        var seed = new Option<int?>("--seed") { Description = "Repeats the moments of an earlier run." };
        kills.Validators.Add(given =>
        {
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var count) && count < 1)
                given.AddError("--kills must be 1 or more.");
        });
        Options.Add(kills);
        Options.Add(seed);
        SetAction(given => Run(given.GetValue(kills), given.GetValue(seed) ?? RandomNumberGenerator.GetInt32(int.MaxValue)));
    }

    private static int Run(int kills, int seed)
    {
        var chance = new Random(seed);
        var lives = Enumerable.Range(0, kills).Select(_ => chance.Next(LongestLifeMilliseconds)).ToList();
        var lost = 0;
        Parallel.ForEach(lives.Chunk((kills + Lanes - 1) / Lanes), lane => Interlocked.Add(ref lost, RunLane(lane)));

        if (lost > 0)
            Console.Error.WriteLine($"Repeat with: crash --kills {kills} --seed {seed}");
        Console.WriteLine($"kills={kills} lost={lost}");
        return lost == 0 ? 0 : 1;
    }

    /// <summary>Each process starts on what the last one left behind, half-written drafts included.</summary>
    /// <returns>How many files were lost.</returns>
    private static int RunLane(int[] lives)
    {
        var folder = Directory.CreateTempSubdirectory("gridwalker-crash-");
        try
        {
            var (lost, first) = (0, 0);
            foreach (var life in lives)
            {
                var lastDone = SaveUntilKilled(folder.FullName, first, life);
                foreach (var fault in NumberedSaves.Check(folder.FullName, lastDone))
                {
                    Console.Error.WriteLine($"Killed after {life} ms: {fault}");
                    lost++;
                }

                first = lastDone + 2;
            }

            return lost;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <returns>The number of the last save that the process reported as done.</returns>
    private static int SaveUntilKilled(string folder, int first, int lifeMilliseconds)
    {
        using var child = OwnProcess.Start(KeepSavingVerb.Verb, folder, first.ToString(CultureInfo.InvariantCulture));

        // Its life is counted from when every file has been written once.
        var reports = "";
        for (var i = 0; i < NumberedSaves.FileCount; i++)
            reports = child.StandardOutput.ReadLine() + "\n";

        if (reports == "\n" || child.WaitForExit(lifeMilliseconds))
            throw new InvalidOperationException("The saving process ended by itself.");

        child.Kill();
        child.WaitForExit();
        var wholeLines = (reports + child.StandardOutput.ReadToEnd()).Split('\n')[..^1];
        return int.Parse(wholeLines[^1], CultureInfo.InvariantCulture);
    }
}
