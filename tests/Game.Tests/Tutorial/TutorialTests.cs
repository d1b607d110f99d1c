/*
 * Drives the tutorial scene through real taps, drags and the back key, and checks which step it
 * stands on, what it shows and which steps it reports to analytics. Most tests move to a chosen
 * step with PlayTutorialTo, do something awkward there, and then let PlayTutorial finish, so that
 * a stuck script shows up as a failure. Step reads the live scene and therefore needs it to be
 * loaded, while Reported reads the analytics log and still works after the scene has gone. Steps
 * are compared with < in places, so the order of the enum's values matters.
 */
using CoreGame;
using DezeZudirov.FTUEScene;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using static DezeZudirov.FTUEScene.EFTUEStep;

namespace Game.Tests.Tutorial;

public class TutorialTests
{
    /// <summary>
    /// Held as long because Reported casts the logged step numbers to long; comparing the lists
    /// also catches a step that is missing, repeated or out of order.
    /// </summary>
    private static readonly long[] AllSteps = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

    [Fact]
    public void A_first_start_leads_through_every_step_to_the_lobby_and_the_next_opens_on_the_title()
    {
        using var device = WholeGame.NewDevice();
        device.Run(game =>
        {
            game.PlayTutorialTo(FTUE_1_PROLOG);
            // Each wait starts only once the previous call has been seen, so the bubbles must come
            // in this order.
            foreach (var call in new[] { "Hello?", "Mother!", "Father!", "Over here!" })
                game.WaitUntil(() => game.Texts.Contains(call));
            // WaitUntil gives back the seconds it waited, so this measures the pause from the last
            // call to the scroll: 2 seconds, give or take 0.15.
            Assert.Equal(2f, game.WaitUntil(() => Step(game) == FTUE_2_SCROLL), 0.15f);

            game.PlayTutorialTo(FTUE_12_GRAMPS_FINISH, skip: false);
            game.PlayTutorialUntil(() => game.Find<FTUEDialogs>().IsClosing);
            // This tap lands while the window is already closing. It must neither shorten the 4
            // seconds measured below nor bring the completion event forward.
            game.Tap(Screen.Size / 2f);
            Assert.Empty(game.Analytics.Named("tutorial_complete"));
            Assert.Equal(4f, game.WaitUntil(() => !game.Shows<FTUEDialogs>()), 0.15f);

            game.Reach<NewStoryUnlockScreen>();
            Assert.Equal(AllSteps, Reported(game));
            Assert.Single(game.Analytics.Named("tutorial_begin"));
            Assert.Single(game.Analytics.Named("tutorial_complete"));
            Assert.Empty(game.MissingContent);
            game.Kill();
        });
        // The finished tutorial must have survived the kill, so this session comes to the title
        // without playing it again.
        device.Run(game => game.WaitFor<PreloaderScreenController>());
    }

    [Fact]
    public void On_a_first_run_skip_only_cuts_the_film_and_a_game_closed_half_way_starts_the_tutorial_anew()
    {
        using var device = WholeGame.NewDevice();
        device.Run(game =>
        {
            game.PlayTutorialTo(FTUE_1_PROLOG);
            game.Wait(10f);
            // The second tap of the pair must not skip anything beyond the film: the scene has to
            // stand on the scroll step with the button gone.
            game.DoubleTap(game.ScreenPoint(game.Find("Skip")));
            Assert.Equal((FTUE_2_SCROLL, false), (Step(game), game.Shows("Skip")));
            game.Wait(2f);
            // Bubbles that the film had still to show must not turn up after it was cut.
            Assert.Empty(game.Texts);
            game.PlayTutorialTo(FTUE_10_STAY_CLOSER);
        });
        device.Run(game =>
        {
            // The previous session ended at step 10, but progress inside the tutorial is not
            // resumed, so the scene is back at step 1.
            Assert.Equal(FTUE_1_PROLOG, game.WaitFor<FTUESceneController>().Step);

            // Now between the last bubble and the scroll that it has scheduled.
            game.WaitUntil(() => game.Texts.Contains("Over here!"));
            game.Tap("Skip");
            game.PlayTutorial();
            // A skip at that moment could start the scroll twice, once by itself and once by the
            // schedule; a repeated step would break this equality.
            Assert.Equal(AllSteps, Reported(game));
        });
    }

    // The board has no way out on a first run; Gramps's window takes the key as a tap, one line at a time.
    [Fact]
    public void The_back_key_cuts_the_film_short_as_skip_does_but_leaves_the_lessons_alone() => WholeGame.Run(game =>
    {
        game.PlayTutorialTo(FTUE_1_PROLOG);
        game.Wait(5f);
        game.Escape();
        Assert.Equal((FTUE_2_SCROLL, false), (Step(game), game.Shows("Skip")));
        game.PlayTutorialTo(FTUE_4_TAP);
        game.Escape();
        // Two seconds give a wrongly accepted key time to move the script before the step is
        // checked.
        game.Wait(2f);
        Assert.Equal(FTUE_4_TAP, Step(game));

        game.PlayTutorialUntil(game.Shows<FTUEDialogs>);
        game.WaitUntil(() => game.Texts.Contains(Localization.Translate("FTUE/gramps_hello")), limit: 3f);
        game.Escape();
        game.WaitUntil(() => game.Texts.Contains(Localization.Translate("FTUE/gramps_parents")), limit: 2f);
        // The limit of 20 presses ends the loop when the key does nothing, so the assertion below
        // fails instead of the test hanging.
        for (var presses = 0; presses < 20 && Step(game) < FTUE_8_SHOW_PICKLE; presses++)
        {
            game.Escape();
            game.Wait(0.5f);
        }

        Assert.Equal(FTUE_8_SHOW_PICKLE, Step(game));
        game.PlayTutorial();
    });

    [Fact]
    public void A_replay_from_the_settings_can_be_left_at_any_moment_after_the_film() => WholeGame.Run(game =>
    {
        game.StartInLobby();
        // Each pass starts a new replay from the lobby, so leaving one must also leave the
        // settings usable for the next.
        foreach (var (moment, byKey) in new[] { (FTUE_2_SCROLL, false), (FTUE_10_STAY_CLOSER, false), (FTUE_4_TAP, true) })
        {
            game.Open<SettingsScreen>("UISettingsClick");
            game.Tap("Prologue");
            game.WaitFor<FTUESceneController>();
            // The first Skip only ends the film. During a replay a further one leaves the scene,
            // so the helper is told not to skip on its way to the chosen moment.
            game.Tap("Skip");
            game.PlayTutorialTo(moment, skip: false);
            if (byKey)
                game.Escape();
            else
                game.Tap("Skip");

            game.Reach<MainScreen>();
            Assert.False(game.Shows<FTUESceneController>());
        }
    });

    [Fact]
    public void The_language_popup_stops_the_scene_and_a_choice_translates_the_line_being_read() => WholeGame.Run(game =>
    {
        game.PlayTutorialTo(FTUE_3_APPEAR_HERO);
        game.Tap("Language");
        // Ten seconds is longer than the step needs, as it ends within 6 seconds once the popup
        // has closed, so an unchanged step shows that the scene really stood still.
        game.Wait(10f);
        Assert.Equal(FTUE_3_APPEAR_HERO, Step(game));
        game.Escape();
        game.WaitUntil(() => Step(game) == FTUE_4_TAP, 6f);

        game.PlayTutorialUntil(game.Shows<FTUEDialogs>);

        // A tap while the window opens must not use up the first line.
        game.Tap(Screen.Size / 2f);
        game.Wait(1f);
        game.Tap("Language");
        game.Tap("LanguagePopup/es");
        game.WaitUntil(() => !game.Shows<LanguagePopup>());
        // The greeting is still the line on show, now in Spanish: the choice translated it in
        // place, and the earlier tap did not move on to the next line.
        Assert.Contains(game.Texts, text => text.StartsWith("¿Eh? ¡Ah, Kestie!"));
        game.PlayTutorial();
    });

    [Fact]
    public void Each_gesture_waits_for_its_lesson_and_the_spirits_mist_never_opens() => WholeGame.Run(game =>
    {
        game.PlayTutorialTo(FTUE_3_APPEAR_HERO);
        var board = new LevelPlay(game);
        // Counts afresh at each call, so it can be compared before and after a gesture.
        int OpenTiles() => board.Board.Tiles.Count(tile => tile.IsOpen);
        game.Wait(3f);
        board.Tap(1, 4);
        Assert.Equal((FTUE_4_TAP, 1), (Step(game), OpenTiles()));

        // Wave, judgement and drag all come before their lessons here, so the number of open tiles
        // must stay at one.
        board.CastWave();
        board.Judge(Movements.Up);
        game.Drag(board.PointOf(0, 4), board.PointOf(0, 2), seconds: 1.5f);
        game.Wait(2f);
        Assert.Equal(1, OpenTiles());

        game.PlayTutorialTo(FTUE_8_SHOW_PICKLE);
        game.Wait(1f);
        board.Tap(0, 1);
        board.Tap(0, 0);
        // The press is held for two seconds while aiming up, so the gesture has time to take
        // effect before the release. The hero must stay on (0, 1) and the tile (0, 0) must stay
        // closed.
        game.Press(board.PointOf(0, 1));
        board.Aim(Movements.Up);
        game.Wait(2f);
        game.Release();
        Assert.Equal((new Vector2Int(0, 1), false), (board.HeroCell, board[0, 0].IsOpen));
    });

    [Fact]
    public void The_hand_and_the_judge_panel_follow_what_the_player_does() => WholeGame.Run(game =>
    {
        game.PlayTutorialTo(FTUE_4_TAP);
        var (board, hand) = (new LevelPlay(game), game.Find<FTUEHand>());
        // Compares positions exactly, so a hand still on its way to the tile does not count, nor
        // does one that is stopped or shows another gesture.
        bool PointsAt(int x, int y) => hand is { IsRunning: true, Gesture: "Tap" } && hand.Object.Position == board[x, y].Position;
        game.WaitUntil(() => PointsAt(1, 4), 0.1f);
        // The hint has to go away by itself and come back within 5 seconds while the player does
        // nothing; only a tap on the tile sends it on to (1, 3).
        game.WaitUntil(() => !PointsAt(1, 4));
        game.WaitUntil(() => PointsAt(1, 4), 5f);
        board.Tap(1, 4);
        game.WaitUntil(() => PointsAt(1, 3), 1f);

        game.PlayTutorialTo(FTUE_7_OPEN_ANGEL);
        Assert.Null(board.Hero.Pet);
        // The hint holds back for 5 seconds here but for only 2 at the next step, so both delays
        // are measured from the moment the step is reached.
        Assert.Equal(5f, game.WaitUntil(() => PointsAt(1, 1)), 0.1f);
        game.PlayTutorialTo(FTUE_8_SHOW_PICKLE);
        Assert.Equal(2f, game.WaitUntil(() => PointsAt(1, 0)), 0.1f);

        // The cells are walked in this order, and the values are judged against the tile (0, 0).
        // From (0, 1) and (1, 0), which share a side with it, the pet shows 1 and the panel is
        // open. From (1, 1), which touches it only at a corner, the pet still shows 1 but the
        // panel is closed. From (1, 2) the pet shows 0.
        foreach (var (x, y, number, isBeside) in new[] { (0, 1, 1, true), (1, 2, 0, false), (1, 1, 1, false), (1, 0, 1, true) })
        {
            board.Tap(x, y);
            game.Wait(2f);
            Assert.Equal((number, isBeside), (board.Hero.Pet!.ShownCount, game.Shows<FTUEJudgeStep>()));
        }

        Assert.Equal(board[0, 0].Position, game.Find("Arrow1").Position);

        // The judgement's own end must not free the input that the script has blocked.
        game.PlayTutorialTo(FTUE_11_JUDGE_COMPLETE);
        game.Wait(1f);
        // The walk above ended on (1, 0), so a hero found anywhere else means that this tap got
        // through.
        game.Tap(board.PointOf(1, 1));
        game.Wait(2f);
        Assert.Equal((new Vector2Int(1, 0), false), (board.HeroCell, game.Shows<FTUEJudgeStep>()));
        // The slice holds steps 1 to 11, since the last one has not begun.
        Assert.Equal(AllSteps[..11], Reported(game));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_reaches_the_spirit_before_talking_to_Gramps_can_finish(bool judgesIt) => WholeGame.Run(game =>
    {
        game.PlayTutorialTo(FTUE_4_TAP);
        var board = new LevelPlay(game);
        // Walks past the usual order of the lessons; the script must catch up to step 7 without
        // waiting for the taps it would have asked for.
        foreach (var (x, y) in new[] { (0, 3), (0, 2), (0, 1), (1, 1) })
            board.Tap(x, y);
        if (judgesIt)
            board.Judge(Movements.Up);
        Assert.Equal((FTUE_7_OPEN_ANGEL, judgesIt), (Step(game), board[0, 0].IsOpen));

        game.PlayTutorialTo(FTUE_8_SHOW_PICKLE);
        game.Wait(2f);
        // The panel is offered only if the spirit has not been judged yet; otherwise there is
        // nothing left to judge, and the script must go on without it.
        Assert.Equal(!judgesIt, game.Shows<FTUEJudgeStep>());
        game.PlayTutorial();
        Assert.Equal(AllSteps, Reported(game));
    });

    [Theory]
    [InlineData(FTUE_1_PROLOG)]
    [InlineData(FTUE_4_TAP)]
    [InlineData(FTUE_6_SHOW_ANGEL)]
    [InlineData(FTUE_7_OPEN_ANGEL)]
    [InlineData(FTUE_8_SHOW_PICKLE)]
    [InlineData(FTUE_10_STAY_CLOSER)]
    public void After_random_input_it_can_still_be_finished(EFTUEStep from) => WholeGame.Run(game =>
    {
        game.PlayTutorialTo(from);
        // The step number seeds the dice, so a failing case repeats with the same moves.
        var (dice, scene) = (new Random((int)from), game.Find<FTUESceneController>());
        // Stops early at the last step, and after 150 moves in any case; PlayTutorial then has to
        // finish from whatever state the moves left.
        for (var moves = 0; moves < 150 && scene.Step < FTUE_12_GRAMPS_FINISH; moves++)
            ActAtRandom(game, dice);

        game.PlayTutorial();
        game.Reach<NewStoryUnlockScreen>();
        Assert.Equal(AllSteps, Reported(game));
    });

    [Fact]
    public void A_bubble_sequence_shows_each_line_for_its_time_and_then_hides() => Headless.Run(game =>
    {
        var (sequence, finished) = (Stage.Spawn(new Canvas()).Object.Add(new FTUEBubbleSequence(Kit.Text())), 0);
        sequence.ShowDialog(new DialogSteps(new("FTUE/prologue_mom"), new("FTUE/prologue_dad")), () => finished++, duration: 1f);
        // With 1 second a line, the checks fall at 0.9, 1.9 and 2.2 seconds: the first line, the
        // second line, then the end, with the callback run once.
        game.Wait(0.9f);
        Assert.Equal(["Mother!"], game.Texts);
        game.Wait(1f);
        Assert.Equal(["Father!"], game.Texts);
        Assert.Equal(0, finished);
        game.Wait(0.3f);
        Assert.Equal((1, false), (finished, game.Shows<FTUEBubbleSequence>()));
    });

    private static EFTUEStep Step(GameDriver game) => game.Find<FTUESceneController>().Step;

    /// <summary>
    /// The query is evaluated when it is read, so it reflects the log as it stands at that moment.
    /// </summary>
    private static IEnumerable<long> Reported(GameDriver game) =>
        game.Analytics.Named("tutorial_step").Select(parameters => (long)parameters["step"]);

    private static void ActAtRandom(GameDriver game, Random dice)
    {
        // Mostly over the board, with the buttons in the corners in reach.
        Vector2 Point() => dice.Next(8) == 0
            ? new Vector2(dice.Next(2) == 0 ? 110 : 970, 110)
            : new Vector2(dice.Next(200, 880), dice.Next(60, 1200));

        // Out of ten throws, on average, one is a double tap, one a drag, two a held press that
        // moves, one the back key and five a plain tap.
        switch (dice.Next(10))
        {
            case 0:
                game.DoubleTap(Point());
                break;
            case 1:
                game.Drag(Point(), Point(), dice.NextSingle() * 1.5f);
                break;
            case 2 or 3:
                game.Press(Point());
                // Held for 0.2 to 1.2 seconds, so both short and long presses occur before the
                // finger moves.
                game.Wait(dice.NextSingle() + 0.2f);
                game.MoveTo(Point());
                game.Wait(dice.NextSingle());
                game.Release();
                break;
            case 4:
                game.Escape();
                break;
            default:
                game.Tap(Point());
                break;
        }

        // A pause of up to 0.8 seconds lets some moves land in the middle of an animation and
        // others after it.
        game.Wait(dice.NextSingle() * 0.8f);
    }
}
