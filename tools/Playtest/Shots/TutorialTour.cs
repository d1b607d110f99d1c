/*
 * Photographs the tutorial from its opening film to the second dialogue. Film takes pictures at
 * fixed times of the prologue, while Lessons moves from step to step and pictures each board,
 * handing the two dialogues to ShootDialogue. Steps must be asked for in the order in which the
 * tutorial plays them.
 */
using DezeZudirov.FTUEScene;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

public sealed class TutorialTour : Tour
{
    public void Film(GameDriver game)
    {
        (string Name, float Time)[] frames =
        [
            ("Cottage", 2f), ("Walk", 4.8f), ("Mist", 7.2f), ("Search", 10f), ("Hello", 12f), ("Mother", 13.6f), ("Father", 15.3f),
            ("Silence", 17f), ("Answer", 19f), ("Following", 21f), ("Scroll", 21.7f), ("Arrival", 22.4f),
        ];
        game.PlayTutorialTo(EFTUEStep.FTUE_1_PROLOG, skip: false);
        var now = 0f;
        // Times count from the start of the film and must rise, as each wait is the gap to the
        // frame before: "Walk" at 4.8 waits 4.8 - 2 = 2.8 seconds and becomes Film02Walk.
        foreach (var (i, (name, time)) in frames.Index())
        {
            Shoot($"Film{i + 1:00}{name}", after: time - now);
            now = time;
        }
    }

    public void Lessons(GameDriver game)
    {
        game.PlayTutorialTo(EFTUEStep.FTUE_4_TAP);
        Shoot("Board1FirstTap", after: 0.7f);
        game.PlayTutorialTo(EFTUEStep.FTUE_5_TAP);
        Shoot("Board2SecondTap", after: 1.7f);
        game.PlayTutorialTo(EFTUEStep.FTUE_6_SHOW_ANGEL);
        Shoot("Board3Marker");
        game.PlayTutorialTo(EFTUEStep.FTUE_7_OPEN_ANGEL);
        Shoot("Board4Gramps", after: 5.7f);
        ShootDialogue(game, "First");
        Shoot("Board5Pickle", after: 2.6f);
        game.PlayTutorialTo(EFTUEStep.FTUE_10_STAY_CLOSER);
        Shoot("Board6JudgePanel", after: 3f);
        game.PlayTutorialTo(EFTUEStep.FTUE_11_JUDGE_COMPLETE);
        Shoot("Board7Judged", after: 1.5f);
        ShootDialogue(game, "Second");
    }

    private void ShootDialogue(GameDriver game, string name)
    {
        game.PlayTutorialUntil(game.Shows<FTUEDialogs>);
        var window = game.Find<FTUEDialogs>();
        // Photographs a line, then taps to go on, until the tap after the last line closes the
        // window. The number of lines needn't be known, and the name given keeps the two
        // dialogues' pictures apart, as in FTUEDialogs-First1.
        for (var line = 1; !window.IsClosing; line++)
        {
            Shoot($"{nameof(FTUEDialogs)}-{name}{line}", after: 2.9f);
            game.Tap("FTUEDialogs/TapCatcher");
        }
    }
}
