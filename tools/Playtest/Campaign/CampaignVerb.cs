/*
 * Turns the command line into one campaign and plays it to its end before the table is printed.
 * The constructor declares the options and passes their values to Run, which groups the recorded
 * attempts by chapter and returns the exit code. A campaign that failed still gets its table, from
 * the attempts recorded before the failure.
 */
using System.CommandLine;

namespace Gridwalker.Playtest;

/// <summary>Plays a <see cref="Campaign"/> and prints how it went, chapter by chapter.</summary>
internal sealed class CampaignVerb : Command
{
    public CampaignVerb() : base("campaign", "Play from a first start to the last portal, knowing only what a player is shown.")
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same campaign.", DefaultValueFactory = _ => 1 };
        var levels = new Option<int>("--levels") { Description = "Stop after this many wins." };
        levels.DefaultValueFactory = _ => Campaign.AllLevels;
        levels.Validators.Add(given =>
        {
            // Text that is no whole number is left to the parser's own error. Of the numbers, 1
            // and 86 pass, 0 and 87 do not.
            if (given.Tokens is [var token] && int.TryParse(token.Value, out var count) && count is < 1 or > Campaign.AllLevels)
                given.AddError($"--levels must be from 1 to {Campaign.AllLevels}.");
        });
        Options.Add(seed);
        Options.Add(levels);
        SetAction(given => Run(given.GetValue(seed), given.GetValue(levels)));
    }

    private static int Run(int seed, int levels)
    {
        var campaign = new Campaign(seed, levels);
        campaign.Play(progress: () => Console.WriteLine($"{campaign.LevelsWon} of {levels} levels won"));

        Console.WriteLine($"{"Chapter",-8} {"Attempts",8} {"Wins",5} {"Won",5} {"Stars",6} {"Most tries",11} {"Hero",5}");
        foreach (var chapter in campaign.Attempts.GroupBy(attempt => attempt.Chapter))
        {
            var name = chapter.Key == 0 ? "Prologue" : $"{chapter.Key}";
            var (attempts, wins) = (chapter.Count(), chapter.Count(attempt => attempt.IsWon));
            // The hero's level comes from the chapter's first recorded attempt, not from its last.
            var (stars, hero) = (chapter.Sum(attempt => attempt.Stars), chapter.First().HeroLevel);
            // Wins count as tries too: attempts at levels 3, 3, 3 and 4 give 3.
            var mostTries = chapter.CountBy(attempt => attempt.Level).Max(level => level.Value);
            // Whole-number division drops the fraction, so 2 wins in 3 attempts show as 66%. A
            // group has at least one attempt, so the divisor is not zero.
            Console.WriteLine($"{name,-8} {attempts,8} {wins,5} {100 * wins / attempts,4}% {stars,6} {mostTries,11} {hero,5}");
        }

        if (campaign.Failure != null)
            Console.Error.WriteLine($"{campaign.Failure}\nRepeat with: campaign --seed {seed} --levels {levels}");

        var exceptions = campaign.Failure == null ? 0 : 1;
        Console.WriteLine($"levels={campaign.LevelsWon} attempts={campaign.Attempts.Count} exceptions={exceptions}");
        return exceptions;
    }
}
