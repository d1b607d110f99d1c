/*
 * Follows the player from the title through the lobby into levels and back, checking story
 * progress, announcements, story changes and what a restart keeps. Most tests skip the tutorial or
 * win levels directly to reach their starting point, then use the real screens. Those that need
 * saved state take a device from WholeGame.NewDevice and run the game on it twice, so the second
 * run reads what the first one stored. WinAndLeave ends a level that is being played and returns
 * to the lobby.
 */
using CORE;
using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using Velmora.Services.Storage;
using Velmora.Tutorial;

namespace Game.Tests.Lobby;

public sealed class JourneyTests
{
    private static ServiceStories Stories => ServiceLocator.Get<ServiceStories>();

    [Fact]
    public void A_won_level_sends_its_stars_and_part_flying_and_opens_the_next() => WholeGame.Run(game =>
    {
        game.StartInLobby();
        game.AssertHandOn("UIProgressClick");
        game.Open<StoryProgressScreen>("UIProgressClick");
        game.WaitUntil(() => PointerHint.IsDone(ETutorialGrid.IsProgressStoryScreen));
        game.AssertHandOn("Level1");
        game.Open<PreLevelScreen>("Level1");
        game.AssertHandOn("UIPlayClick");

        // The level objects are kept in a list, so their stars and states can be read again after
        // the level is won.
        var (energy, levels) = (ServiceLocator.Get<ServiceEnergy>(), Stories.GetCurrentStory().Levels.ToList());
        game.Tap("UIPlayClick");
        Assert.Equal(energy.MaximumEnergy - levels[0].Reward.Energy, energy.CurrentEnergy);
        WinAndLeave(game);

        // The button starts from the old count, and each star adds to it as it lands.
        game.Reach<MainScreen>();
        var progress = game.Find("Progress").Get<Label>()!;
        // The won part must start hidden, since it appears only when it flies to its place.
        var part = game.Find<UIPuzzleView>().GetBodyPuzzle(levels[0].StoryPart!.StoryPartID);
        Assert.False(part.IsActive);
        List<string> shown = [];
        var largestPart = 0f;
        // The condition also records: each check notes the current text and the largest scale so
        // far, because the end state alone would not show the animation.
        game.WaitUntil(() =>
        {
            shown.Add(progress.Text);
            largestPart = MathF.Max(largestPart, part.LocalScale.X);
            return PointerHint.IsDone(ETutorialGrid.IsStoryViewerScreen);
        });
        // Repeated readings are merged and the list is cut to the stars won: 2 stars expect 0%, 6%
        // and 11%.
        Assert.Equal(((string[])["0%", "6%", "11%", "17%"])[..(levels[0].Stars + 1)], shown.Distinct());
        // The part grows to three times its size on the way and must come to rest at its normal
        // scale.
        Assert.Equal((3f, Vector2.One, true), (largestPart, part.LocalScale, part.IsActive));
        game.AssertHandOn("UIStoryViewerClick");

        Assert.Equal(EStoryLevelState.ReadyToUnlock, levels[1].LevelState);
        // Winning only makes the next level ready; opening this screen is what unlocks it.
        game.Open<StoryProgressScreen>("UIProgressClick");
        game.WaitUntil(() => levels[1].LevelState == EStoryLevelState.Unlock);
        game.Open<PreLevelScreen>("Level2");
        Assert.Contains("Level 2", game.Texts);
    });

    [Fact]
    public void Finishing_the_prologue_announces_the_forest_and_the_story_can_be_changed()
    {
        using var device = WholeGame.NewDevice();
        device.Run(game =>
        {
            game.SkipTutorial();
            game.SkipHints();
            // Leaves the last level to be played for real, so that the prologue ends through the
            // normal win.
            game.WinLevels(Stories.GetCurrentStory().Levels.Count() - 1);
            // Enough health that hits do not end the level early.
            Endings.SetHeroHealth(99);
            game.EnterLobby();
            game.Open<PreLevelScreen>("UIContinueStoryClick");
            game.Tap("UIPlayClick");
            WinAndLeave(game);

            var announcement = game.Reach<NewStoryUnlockScreen>();
            Assert.Contains("A new story:\nMisty Forest", game.Texts);
            // Closing is not allowed before any of these five taps, even with 3 seconds between
            // them. It becomes possible only after the last.
            for (var taps = 0; taps < 5; taps++)
            {
                game.Wait(3f);
                Assert.False(announcement.ReadyToClose);
                game.Tap("NewStoryUnlockScreen/TapCatcher");
            }

            game.WaitUntil(() => announcement.ReadyToClose, limit: 3f);
            game.Open<MainScreen>("NewStoryUnlockScreen/TapCatcher");
            game.Wait(1f);
            Assert.True(game.Shows("StoryBadge"));

            game.Open<ChangeStoryScreen>("UIStoriesClick");
            game.AssertHandOn("MistyForestShelf/UIStoryBonsaiView");
            // A double tap must change the story once. The checks below look for a second bonsai
            // or hero and for a logged double destruction.
            game.DoubleTap(game.ScreenPoint(game.Find("MistyForestShelf/UIStoryBonsaiView")));
            game.Reach<MainScreen>();
            Assert.Equal(EStory.MistyForest, Assert.Single(Stage.FindAll<UIBonsaiView>()).eStory);
            Assert.DoesNotContain(game.Logged, entry => entry.Text.Contains(nameof(SceneObjectExtensions.DestroySafe)));
            Assert.Single(Stage.FindAll<UIHeroView>());
            Assert.Contains("Moonlit Pines", game.Texts);
            Assert.False(game.Shows("StoryBadge"));
        });
        // No time passes between the runs, so only the saved choice of story is being tested.
        device.Restart(TimeSpan.Zero, game =>
        {
            game.EnterLobby();
            Assert.Equal(EStory.MistyForest, game.Find<UILobbyBackground>().eStory);
        });
    }

    [Fact]
    public void Coming_from_the_tutorial_without_the_loader_announces_the_prologue() => WholeGame.Run(game =>
    {
        ServiceLocator.Get<ServiceTutorial>().SetComplete(ETutorialStep.PrivacyAccept);
        game.Wait(1f);
        // Ends the tutorial and loads the lobby through the tutorial's own call, so the
        // announcement has to work without the usual loading path.
        Stories.FinishFTUE();
        SceneLoader.LoadSceneFTUE((int)Scenes.MainMenu);

        game.WelcomeStory();

        Assert.Equal(EProgressStory.InProgress, Stories.GetCurrentStory().ProgressStory);
        game.Open<PreLevelScreen>("UIContinueStoryClick");
    });

    [Fact]
    public void An_announcement_left_by_escape_frees_the_lobby_and_comes_again()
    {
        using var device = WholeGame.NewDevice();
        device.Run(game =>
        {
            game.SkipTutorial();
            // Wins the whole prologue, so the forest's announcement is due on the first entry to
            // the lobby.
            game.WinLevels(Stories.GetCurrentStory().Levels.Count());
            game.EnterLobby();
            game.Reach<NewStoryUnlockScreen>();
            // Escape closes the announcement without marking it as seen: the lobby can be used at
            // once, and the next start shows it again.
            game.Escape();
            game.Reach<MainScreen>();
            game.Open<StoryProgressScreen>("UIProgressClick");
        });
        device.Restart(TimeSpan.Zero, game =>
        {
            game.EnterLobby();
            Assert.Equal(EStory.MistyForest, game.Reach<NewStoryUnlockScreen>().eStory);
        });
    }

    [Fact]
    public void Neither_a_locked_story_nor_the_one_still_to_be_written_becomes_current() => WholeGame.Run(game =>
    {
        game.SkipTutorial();
        // Unlocking this story makes sure that being unlocked is not enough to select it, while
        // the forest tapped below it is still locked.
        Stories.ONLYTESTUNLOCKSTORY(EStory.AddedLater);
        game.EnterLobby();
        game.Open<ChangeStoryScreen>("UIStoriesClick");
        game.Wait(1f);
        // Scrolls the list from the middle of the screen before the shelves are tapped.
        game.Wheel(Screen.Size / 2f, -10f);

        game.Tap("AddedLaterShelf/UIStoryBonsaiView");
        game.Tap("MistyForestShelf/UIStoryBonsaiView");

        Assert.Equal(EStory.HowToStory, Stories.CurrentStory);
        game.Open<MainScreen>("Back");
        Assert.False(game.Shows("StoryBadge"));
    });

    [Fact]
    public void The_titles_one_switch_turns_on_whatever_was_off_and_its_links_open() => WholeGame.Run(game =>
    {
        var settings = ServiceLocator.Get<ServiceSettings>();
        // Sounds are off while music is on. The single switch must first turn both on, and only
        // the next tap turns both off.
        settings.IsSounds = false;
        game.SkipTutorial();

        game.Tap("UISounds");
        Assert.Equal((true, true), (settings.IsMusic, settings.IsSounds));
        game.Tap("UISounds");
        Assert.Equal((false, false), (settings.IsMusic, settings.IsSounds));

        // The language is changed before the links are tapped, because the pages opened must be
        // the Spanish ones.
        game.Tap("UIChangeLanguage");
        game.Tap("LanguagePopup/es");
        game.Tap("UITerms");
        game.Tap("UIPrivacy");
        Assert.Equal(["page:terms-es.html", "page:privacy-es.html"], game.Links.Opened);

        game.DoubleTap(game.ScreenPoint(game.Find("UIPlay")));
        game.Reach<MainScreen>();
        Assert.Empty(game.Errors);
    });

    [Fact]
    public void A_saved_story_that_does_not_exist_opens_the_prologue_and_its_levels_play()
    {
        using var device = WholeGame.NewDevice();
        device.Run(game =>
        {
            game.SkipTutorial();
            game.SkipHints();
            // Writes a number that matches no story straight into the save, for the second run to
            // load.
            new StoredObject<int>("ProgressionStoriesCurrentStory").Value = 99;
        });

        device.Run(game =>
        {
            game.EnterLobby();
            game.Reach<MainScreen>();
            Assert.Equal(EStory.HowToStory, Stories.CurrentStory);
            Assert.Contains("The First Lantern", game.Texts);
            Assert.DoesNotContain(game.Texts, text => text.Contains("99"));

            game.Open<PreLevelScreen>("UIContinueStoryClick");
            game.Tap("UIPlayClick");
            WinAndLeave(game);
            game.Reach<MainScreen>();
            // The win must be recorded under the prologue, which took the place of the unknown
            // story.
            Assert.True(Stories.GetStory(EStory.HowToStory).Levels.First().Stars > 0);
            // The story is read many times in this run, but the bad value may be reported only
            // once.
            Assert.Equal(1, game.Logged.Count(entry => entry.Text.Contains("EStory has no value 99")));
        });
    }

    /// <summary>
    /// Needs a level in play. The rewards must finish first, because Leave cannot be tapped while
    /// they are being shown.
    /// </summary>
    private static void WinAndLeave(GameDriver game)
    {
        Assert.True(game.FinishLevel());
        game.AwaitRewards();
        game.Tap("Leave");
    }
}
