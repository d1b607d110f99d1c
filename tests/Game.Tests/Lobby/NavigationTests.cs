/*
 * Checks how lobby screens and popups open, close and give way to each other, with input arriving
 * both at rest and in the middle of a transition. UIScreenRecorder is the shared state: it holds
 * the list of open screens, carries out the transitions, and logs the requests it refuses while
 * one is under way. IsHome is the common test for being back at the start, and StartInForest opens
 * enough progress for the listed routes to work.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;

namespace Game.Tests.Lobby;

public sealed class NavigationTests
{
    /// <summary>
    /// Each route starts at home, and each of its taps opens one more layer. Its length is
    /// therefore also the number of steps back: the Piece1 route takes three taps and three
    /// returns.
    /// </summary>
    private static readonly string[][] Ways =
    [
        ["UIContinueStoryClick", "UIChangeHero"],
        ["UIProgressClick", "Level9", "UIChangeHero"],
        ["UIStoryViewerClick"],
        ["UIStoriesClick", "HowToStoryShelf/Puzzle", "Piece1"],
        ["UILimboClick"],
        ["UIArenaClick"],
        ["UITreasuryClick"],
        ["UIShopClick"],
        ["UISettingsClick", "Language"],
        ["UIOnMissionsClick"],
    ];

    private static List<UIBaseScreenGridwalker> OpenScreens => UIScreenRecorder.Instance.OpenScreenList;

    [Fact]
    public void Escape_and_the_back_button_lead_home_one_step_at_a_time_from_everywhere() => WholeGame.Run(game =>
    {
        StartInForest(game);
        foreach (var way in Ways)
        {
            foreach (var useKey in (bool[])[true, false])
            {
                Array.ForEach(way, game.Tap);
                foreach (var _ in way)
                {
                    // Lets the transition finish, since going back during one is refused. The
                    // check before each press proves that no earlier press skipped a layer.
                    game.Wait(1.2f);
                    Assert.False(IsHome(game), $"home too soon from {way[^1]}");
                    if (useKey)
                        game.Escape();
                    else
                        game.Tap(game.CanTap("Back") ? "Back" : "Close");
                }

                game.WaitUntil(() => IsHome(game), limit: 2f, what: $"home from {way[^1]}");
            }
        }
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Mashing_buttons_and_escape_never_leaves_the_player_stuck(int seed) => WholeGame.Run(game =>
    {
        StartInForest(game);
        // A fixed seed repeats the same choices, so a failing run can be played again.
        var dice = new Random(seed);
        for (var round = 0; round < 12; round++)
        {
            for (var i = 0; i < 120; i++)
            {
                // Any button but those that leave the lobby, whether it is at rest or not.
                var buttons = Stage.FindAll<Button>().FindAll(button => Screen.Rect.Contains(game.ScreenPoint(button)));
                // Three rounds in four tap a random button.
                if (buttons.Count > 0 && dice.Next(4) > 0)
                    TapUnlessItLeaves(game, game.ScreenPoint(buttons[dice.Next(buttons.Count)]));
                if (dice.Next(8) == 0)
                    game.Escape();

                // Steps from 0 to 7 frames. With 0 the next input follows with no frame between,
                // which is how requests come to overlap.
                game.Step(dice.Next(8));
            }

            // Up to 40 presses, with time to settle after each, must be enough to get home from
            // whatever the mashing left open.
            for (var presses = 0; presses < 40 && !IsHome(game); presses++)
            {
                game.Escape();
                game.Wait(0.7f);
            }

            Assert.True(IsHome(game), string.Join(" | ", game.Texts));
            // A screen still running behind the main one would look like home to the player, so it
            // is checked separately.
            Assert.Single(UIScreenRecorder.Instance.Screens, screen => screen.IsRunning);
        }
    });

    [Fact]
    public void A_transition_waits_for_a_busy_screen_and_refuses_others_meanwhile() => WholeGame.Run(game =>
    {
        game.StartInLobby();
        var map = UIScreenRecorder.GetScreen<StoryProgressScreen>()!;
        var popup = UIScreenRecorder.GetScreen<LanguagePopup>()!;
        List<string> calls = [];
        // Starts the map's own show animation outside the recorder, which makes that screen busy
        // when the recorder is asked for it.
        map.UIShow(fromBack: true);

        // This request waits for the busy map, and the two after it are refused because it is
        // pending. Each refusal leaves one line in the log.
        UIScreenRecorder.Show<StoryProgressScreen>(() => calls.Add("shown"), () => calls.Add("hidden"));
        UIScreenRecorder.Show<ChangeStoryScreen>();
        UIScreenRecorder.Back();
        game.Reach<StoryProgressScreen>();
        Assert.Equal([$"SKIP TRANSITION {typeof(ChangeStoryScreen).FullName}", "SKIP BACK "], game.Errors);

        // Asked for again while it is still hiding.
        UIScreenRecorder.ShowPopUp(popup);
        game.Tap("LanguagePopup/Close");
        UIScreenRecorder.ShowPopUp(popup);
        game.Tap("LanguagePopup/Close");
        game.Open<MainScreen>("Back");
        // Each callback ran once, and the hidden one came only after the map was left.
        Assert.Equal(["shown", "hidden"], calls);
    });

    [Fact]
    public void A_popup_that_closes_while_the_next_opens_leaves_that_one_to_the_back_key() => WholeGame.Run(game =>
    {
        game.StartInLobby();
        game.Open<StoryProgressScreen>("UIProgressClick");
        UIScreenRecorder.ShowPopUp<LanguagePopup>();
        game.Tap("LanguagePopup/Close");
        // Follows the tap with no wait, so the first popup is still closing while this one opens.
        // The end of the first must not take the second off the list that the back key works on.
        UIScreenRecorder.ShowPopUp<NewHeroPopup>();
        game.Wait(1f);

        game.Escape();
        game.Wait(1f);
        Assert.False(game.Shows<NewHeroPopup>());
        Assert.IsType<StoryProgressScreen>(OpenScreens[^1]);

        game.Escape();
        game.Reach<MainScreen>();
    });

    [Fact]
    public void A_lobby_left_in_the_middle_of_a_transition_leaves_nothing_to_the_next() => WholeGame.Run(game =>
    {
        game.StartInLobby();
        UIScreenRecorder.ShowPopUp<LanguagePopup>();
        // Loads the lobby scene again while the popup is still appearing.
        SceneLoader.LoadSceneFTUE((int)Scenes.MainMenu);
        game.Wait(2f);

        Assert.Empty(Stage.FindAll<FTUEHand>(includeInactive: true));
        // The new lobby must still open screens and obey the back key, which a transition left
        // unfinished in shared state would prevent.
        game.Open<StoryProgressScreen>("UIProgressClick");
        game.Escape();
        game.Reach<MainScreen>();
    });

    [Fact]
    public void Two_taps_in_one_frame_ask_for_the_prologue_once() => WholeGame.Run(game =>
    {
        game.StartInLobby();
        game.Open<SettingsScreen>(nameof(BottomPanel.UISettingsClick));
        var button = game.ScreenPoint(game.Find("Prologue"));

        // All four events are queued before another frame runs, so both taps are handled together.
        foreach (var phase in (PointerPhase[])[PointerPhase.Down, PointerPhase.Up, PointerPhase.Down, PointerPhase.Up])
            Input.Queue(new PointerInput(phase, button));
        game.WaitFor<DezeZudirov.FTUEScene.FTUESceneController>();

        Assert.DoesNotContain(game.Errors, error => error.Contains("is loading"));
    });

    private static void StartInForest(GameDriver game)
    {
        game.SkipTutorial(EStory.MistyForest);
        game.WinLevels(9);
        game.EnterLobby();
    }

    /// <summary>
    /// The list alone is not enough: the two buttons must also accept a tap, which they cannot do
    /// under a popup or during a transition.
    /// </summary>
    private static bool IsHome(GameDriver game) =>
        OpenScreens is [MainScreen] && game.CanTap("UIContinueStoryClick") && game.CanTap("UIStoriesClick");

    private static void TapUnlessItLeaves(GameDriver game, Vector2 point)
    {
        // Judges by the object that would receive the press, since another control may cover the
        // chosen button. With no handler at the point the name is null, which matches neither
        // string, and the tap goes ahead.
        if (Pointer.PressHandlerAt(point)?.Object.Name is not ("UIPlayClick" or "Prologue"))
            game.Tap(point);
    }
}
