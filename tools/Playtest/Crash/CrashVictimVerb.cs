using System.CommandLine;
using System.Globalization;
using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>
/// The process that <see cref="CrashVerb"/> kills: it plays the whole game to a scripted action, plays the action, and
/// waits to be killed at the chosen step of its saves, or before the action, or once it is over.
/// </summary>
internal sealed class CrashVictimVerb : Command
{
    public const string Verb = "crash-victim";
    public const string FolderLine = "folder";
    public const string StepLine = "step";
    public const string KillMe = "kill-me";
    public const string Armed = "armed";
    public const string Done = "done";

    /// <summary>Kills it before the action begins.</summary>
    public const int BeforeTheAction = -1;

    /// <summary>Kills it once the action is over.</summary>
    public const int AfterTheAction = 0;

    public CrashVictimVerb() : base(Verb)
    {
        var (action, killAt) = (new Argument<string>("ACTION"), new Argument<int>("STEP"));
        var withoutJournal = new Option<bool>("--without-journal");
        Hidden = true;
        Arguments.Add(action);
        Arguments.Add(killAt);
        Options.Add(withoutJournal);
        SetAction(given => Run(ScriptedAction.Named(given.GetRequiredValue(action)), given.GetValue(killAt), given.GetValue(withoutJournal)));
    }

    private static void Run(ScriptedAction action, int killAt, bool withoutJournal)
    {
        var files = new SaveSteps(killAt);
        var device = WholeGame.NewDevice(files: files, journal: !withoutJournal);
        Console.WriteLine($"{FolderLine} {device.DataFolder}");
        device.RunInPlace(game =>
        {
            action.SetUp(game);

            // Whatever the way there saved is on the disk before the steps are counted.
            game.Step(2);
            Saves.Flush();
            files.IsCounting = true;
            Console.WriteLine(Armed);
            if (killAt == BeforeTheAction)
                SaveSteps.AwaitTheKill();

            action.Act(game);
            game.Wait(1f);
            Saves.Flush();
            var now = game.Clock.GetUtcNow().UtcTicks.ToString(CultureInfo.InvariantCulture);
            SaveSteps.AwaitTheKill($"{Done} {files.Count} {now}");
        });
    }
}
