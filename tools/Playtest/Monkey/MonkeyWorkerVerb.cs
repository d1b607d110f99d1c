using System.CommandLine;
using System.Text.Json;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>
/// Plays a few of <see cref="MonkeyVerb"/>'s runs and prints a line of JSON for each.
/// In a process of their own they are cheaper, and a crash or an endless loop still has a seed.
/// </summary>
internal sealed class MonkeyWorkerVerb : Command
{
    public const string Verb = "monkey-worker";

    public MonkeyWorkerVerb() : base(Verb)
    {
        var (minutes, seeds) = (new Argument<int>("MINUTES"), new Argument<int[]>("SEEDS"));
        Hidden = true;
        Arguments.Add(minutes);
        Arguments.Add(seeds);
        SetAction(given =>
        {
            Isolated.KeepsCode = true;
            foreach (var seed in given.GetRequiredValue(seeds))
                Console.WriteLine(JsonSerializer.Serialize(new MonkeyRun(seed, given.GetValue(minutes)).Play()));
        });
    }
}
