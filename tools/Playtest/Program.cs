/*
 * Hands a command line that starts with the bench part's verb straight to BenchPart and returns
 * its result. Any other command line has the content folder set first and is then parsed by a root
 * command with one subcommand per verb.
 */
using System.CommandLine;
using Gridwalker.Harness;
using Gridwalker.Playtest;

// Ahead of the parser, whose own start-up would flatter the ratio of two launches.
if (args is [BenchPart.Verb, .. var part])
    return BenchPart.Run(part);

Content.Root = Repository.ContentFolder;

var playtest = new RootCommand("Drives Gridwalker without a player: pictures, sounds, bots and measurements.");
playtest.Subcommands.Add(new BenchVerb());
playtest.Subcommands.Add(new CampaignVerb());
playtest.Subcommands.Add(new CrashVerb());
playtest.Subcommands.Add(new CrashVictimVerb());
playtest.Subcommands.Add(new MonkeyVerb());
playtest.Subcommands.Add(new MonkeyWorkerVerb());
playtest.Subcommands.Add(new SheetsVerb());
playtest.Subcommands.Add(new ShotsVerb());
playtest.Subcommands.Add(new SoundsVerb());
return playtest.Parse(args).Invoke();
