/*
 * Plays the lobby's main screen in a running game and checks what a player would see there: the
 * star fly-in after a win, the safe area, review requests, locked buttons, badges with their
 * pointer hints, the energy display and the walking hero. Most tests prepare progress, wallet or
 * stored values first and enter the lobby afterwards, then tap controls by object name and compare
 * texts, objects or service state. WinFor leaves a pending level reward in the transition service,
 * and the main screen plays that reward when it is reached.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.DailyMissions;
using Velmora.Services;
using Velmora.Services.Storage;

namespace Game.Tests.Lobby;

public sealed class MainScreenTests
{
    /// <summary>
    /// Looked up at each use and not kept in a field, so a test gets the service that the locator
    /// holds for the game now running.
    /// </summary>
    private static ServiceTransition Transition => ServiceLocator.Get<ServiceTransition>();

    /// <summary>
    /// With false the player leaves as soon as the stories button can be tapped; with true he waits
    /// until a star is in the air. Both must end in the same state.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_before_or_during_the_fly_in_loses_no_star(bool during) => WholeGame.Run(game =>
    {
        game.SkipTutorial();
        WinFor(level: 1, stars: 3);
        game.Tap("UIPlay");
        game.Reach<MainScreen>();
        game.WaitUntil(() => during ? game.Shows("FlyingStar") : game.CanTap("UIStoriesClick"));

        game.Tap(game.ScreenPoint(game.Find("UIStoriesClick")));
        game.Reach<ChangeStoryScreen>();
        game.Open<MainScreen>("Back");
        // Gives a star left over from the interrupted flight time to turn up, so that the checks
        // below would catch it.
        game.Wait(3f);

        Assert.Contains("17%", game.Texts);
        Assert.False(game.Shows("FlyingStar"));
        // The pending reward has to be used up as well as shown; if the flag stayed set, the stars
        // would still count as waiting to fly in.
        Assert.False(Transition.LastLevelRewardResult.Value.AvailableStars);
        // Full scale shows that the puzzle piece was not left partway through its animation when
        // the screen was left.
        Assert.Equal(Vector2.One, game.Find<UIPuzzleView>().GetBodyPuzzle(5).LocalScale);
    });

    [Fact]
    public void On_a_notched_phone_the_pages_and_the_bottom_panel_keep_to_the_safe_area()
    {
        using var device = WholeGame.NewDevice();
        (device.UnsafeTop, device.UnsafeBottom) = (88f, 68f);
        // The insets are set before the game starts, so the lobby is laid out with them from its
        // first frame.
        device.Run(game =>
        {
            game.SkipTutorial();
            game.EnterLobby();
            var page = game.Find<MainScreen>().Object;
            // Heights are measured from the bottom of the screen: the page begins at the lower
            // inset, 68, and ends 88 below the top edge.
            Assert.Equal((68f, Screen.Height - 88f), (page.WorldRect.YMin, page.WorldRect.YMax));
            Assert.All(
                page.GetAllInChildren<Label>().Where(label => label.Object.IsActiveInScene),
                label => Assert.InRange(label.Object.WorldRect.YMax, 68f, Screen.Height - 88f));

            Assert.InRange(game.Find("UIShopClick").WorldRect.YMin, 68f, Screen.Height);
            Assert.True(game.Find<BottomPanel>().Object.Size.Y > 104f + 16f + 30f);

            // Opened from the bottom panel, this page has to stop at the same upper limit as the
            // main one.
            game.Open<ShopScreen>(nameof(BottomPanel.UIShopClick));
            Assert.Equal(Screen.Height - 88f, game.Find<ShopScreen>().Object.WorldRect.YMax);
        });
    }

    /// <summary>
    /// The rows bracket each condition. Level 4 asks for nothing and level 5 does; the current
    /// version is not asked about again even after 90 days; an older version is refused at 29 days
    /// and accepted at 31. With null nothing is stored, so the 0 days are not used.
    /// </summary>
    [Theory]
    [InlineData(5, null, 0, 1)]
    [InlineData(4, null, 0, 0)]
    [InlineData(5, "this", 90, 0)]
    [InlineData(5, "0.9", 29, 0)]
    [InlineData(5, "0.9", 31, 1)]
    public void A_review_is_asked_for_once_a_version_and_a_month_apart(int level, string? reviewed, int daysAgo, int requests) =>
        WholeGame.Run(game =>
        {
            game.SkipTutorial();
            game.SkipHints();
            WinFor(level, stars: 1);
            if (reviewed != null)
            {
                // Version and date are written before the lobby is entered, because the number of
                // requests is checked right after entering.
                App.Preferences.SetString("version", reviewed == "this" ? App.Version : reviewed);
                new StoredObject<DateTime>("MainScreen_reviewDt").Value = Time.Now.AddDays(-daysAgo);
            }

            game.EnterLobby();

            Assert.Equal(requests, game.StoreReview.Requests);
            // Storing the current version is what turns the next visit into the "this" case, where
            // no request is made.
            if (requests > 0)
                Assert.Equal(App.Version, App.Preferences.GetString("version"));
        });

    [Fact]
    public void The_missions_and_the_treasury_say_what_opens_them() => WholeGame.Run(game =>
    {
        game.SkipTutorial();
        game.WinLevels(2);
        game.EnterLobby();

        game.Tap("UIOnMissionsClick");
        // Two won levels count as 6 of the 24 that the missions need, so the message must show
        // progress and not just a refusal.
        Assert.Contains("6/24", game.ReadMessage());
        game.Tap("UITreasuryClick");
        // SkipTutorial was called without a story here, so Misty Forest is still locked and the
        // treasury button answers with the message about it. For the same reason its badge must
        // stay dark.
        Assert.Equal(UtilitsLanguage.PopupUnlockMistyForestPopup, game.ReadMessage());
        Assert.False(game.Shows("ChestBadge"));
    });

    [Fact]
    public void Badges_light_at_once_and_their_hints_wait_until_the_button_is_in_sight() => WholeGame.Run(game =>
    {
        game.SkipTutorial(EStory.MistyForest);
        game.WinLevels(8);
        // An empty purse keeps the hero badge dark, so that the coins given later are what lights
        // it.
        game.SetWallet((EResourceType.Coin, 0), (EResourceType.CardsWenloke, 0));
        game.EnterLobby();
        game.AssertHandOn("UIOnMissionsClick");
        game.AssertHandClearOf(Localization.Translate("Lobby/missions"));
        Assert.True(game.Shows("ChestBadge"));
        Assert.False(game.Shows("HeroBadge"));

        // There is no wait between the new coins and the checks: the badge and the wallet text
        // have to follow the change at once, without entering the lobby again.
        game.SetWallet((EResourceType.Coin, 98765));
        Assert.True(game.Shows("HeroBadge"));
        Assert.Contains("98765", game.Texts);

        ServiceLocator.Get<ServiceDailyMissions>().FinishOneMission();
        game.Open<StoriesViewerScreen>("UIStoryViewerClick");
        // The hero badge is lit by now, but its hint has not been shown. It must stay unclaimed
        // while the player is on another screen, or it would be lost to him.
        Assert.False(PointerHint.IsDone(ETutorialGrid.IsLimboScreen));
        game.Open<MainScreen>("Back");
        // Two steps after the return are enough for the waiting hint to appear on its button.
        game.Step(2);
        game.AssertHandOn("UILimboClick");
        Assert.Equal("1", game.Find("MissionsBadge").GetInChildren<Label>()!.Text);
    });

    [Theory]
    [InlineData(ETutorialGrid.IsTreasury, "UITreasuryClick")]
    [InlineData(ETutorialGrid.IsNewStory, "UIStoriesClick")]
    public void A_badges_hint_points_at_its_button_once(ETutorialGrid hint, string button) => WholeGame.Run(game =>
    {
        // The treasury hint needs Misty Forest already open, while the new-story hint needs the
        // player still in the first story, with Misty Forest unlocked beside it.
        game.SkipTutorial(hint == ETutorialGrid.IsTreasury ? EStory.MistyForest : EStory.HowToStory);
        var stories = ServiceLocator.Get<ServiceStories>();
        if (hint == ETutorialGrid.IsNewStory)
        {
            stories.ONLYTESTUNLOCKSTORY(EStory.MistyForest);
            stories.MarkStoryUnlocked(EStory.MistyForest);
        }

        // Claiming the other hints leaves one that can call up the hand, so a competing hint
        // cannot hide a failure.
        foreach (var other in Enum.GetValues<ETutorialGrid>().Except([hint]))
            PointerHint.Claim(other);

        game.EnterLobby();
        game.AssertHandOn(button);

        // Leaving and coming back gives the main screen a second chance to show the hint, which by
        // then has been spent.
        game.Open<SettingsScreen>("UISettingsClick");
        game.Open<MainScreen>("Back");
        game.Step(2);
        Assert.False(game.Shows<FTUEHand>());
    });

    [Fact]
    public void Hints_are_not_spent_on_a_screen_that_is_being_left() => WholeGame.Run(game =>
    {
        game.SkipTutorial(EStory.MistyForest);
        game.Tap("UIPlay");
        game.Reach<MainScreen>();
        // The click below has to arrive while the transition panel is busy, before the main screen
        // has settled. The handler is called directly, with no tap on the button.
        game.WaitUntil(() => UIScreenRecorder.Panel.IsBusy);

        game.Find<MainScreen>().UIStoryViewerClick();
        game.Reach<StoriesViewerScreen>();

        Assert.False(PointerHint.IsDone(ETutorialGrid.IsTreasury));
        Assert.False(game.Shows<FTUEHand>());
        // On the return the hints go on as if the first short visit had not happened.
        game.Open<MainScreen>("Back");
        game.Wait(1f);
        game.AssertHandOn("UIProgressClick");
    });

    [Fact]
    public void The_energy_countdown_pads_its_seconds_and_goes_when_the_stock_is_full() => WholeGame.Run(game =>
    {
        game.StartInLobby();
        // Reads the labels afresh at each call, so the waits below see the current text.
        string[] Shown() => [.. game.Find("EnergyField").GetAllInChildren<Label>().Select(label => label.Text)];
        ServiceLocator.Get<ServiceEnergy>().UseEnergy(1);

        game.Pause(TimeSpan.FromSeconds(51));
        // One unit takes five minutes to return: 300 - 51 seconds leaves 4:09, and the clock
        // passes 4:07 two seconds later, within the limit. Without padding that would read 4:7.
        game.WaitUntil(() => Shown() is ["29/30", "4:07"], limit: 5f);

        game.Pause(TimeSpan.FromMinutes(5));
        // The pattern matches a single label, so the countdown itself must be gone, not merely
        // stopped at zero.
        game.WaitUntil(() => Shown() is ["30/30"], limit: 2f);
    });

    [Fact]
    public void The_cost_of_a_level_is_red_until_the_energy_has_come_back() => WholeGame.Run(game =>
    {
        game.StartInLobby();
        var energy = ServiceLocator.Get<ServiceEnergy>();
        // Leaves one unit less than the next level costs: current - (current - cost + 1) = cost -
        // 1.
        energy.UseEnergy(energy.CurrentEnergy - Transition.GetCurrentStory().NextLevel().Reward.Energy + 1);
        game.Open<PreLevelScreen>("UIContinueStoryClick");
        var cost = game.Find("EnergyCost").Get<Label>()!;
        Assert.Equal(Theme.Red, cost.Color);
        game.Tap("UIPlayClick");
        game.Tap("NotEnoughEnergy/Close");

        // Five minutes bring back the one missing unit. The open screen must recolour the same
        // label, and playing then spends the stock down to 0.
        game.Pause(TimeSpan.FromMinutes(5));
        game.Wait(2f);

        Assert.Equal(Theme.Cream, cost.Color);
        game.Tap("UIPlayClick");
        Assert.Equal(0, energy.CurrentEnergy);
    });

    [Fact]
    public void The_hero_walks_his_path_for_ever_and_faces_where_he_goes() => WholeGame.Run(game =>
    {
        var hero = Stage.Spawn(new UIHeroView(EHero.Wenloke));
        // The last two points coincide, so the path holds a stretch of no length, which must not
        // stop the hero or spoil his facing.
        hero.SetupMovement([new SceneObject().At(0f, 0f), new SceneObject().At(200f, 0f), new SceneObject().At(200f, 0f)]);

        // The waits add up. At 100 units a second he is at 100 after 1 s, turns at 200 after 2 s,
        // is back at 50 after 3.5 s facing left, turns at 0 after 4 s and reaches 50 again at 4.5
        // s facing right.
        foreach (var (seconds, x, facing) in ((float, float, float)[])[(1f, 100f, 1f), (2.5f, 50f, -1f), (1f, 50f, 1f)])
        {
            game.Wait(seconds);
            Assert.InRange(hero.Object.Position.X, x - 8f, x + 8f);
            Assert.Equal(facing, hero.Object.LocalScale.X);
        }
    });

    /// <summary>Leaves things as the win screen does.</summary>
    private static void WinFor(int level, int stars)
    {
        // Levels are numbered from 1 but ElementAt counts from 0. The selected level is set first
        // because the reward below is worked out from it.
        Transition.SelectedLevel = Transition.GetCurrentStory().Levels.ElementAt(level - 1);
        Transition.LastLevelRewardResult.Value = ServiceLocator.Get<ServiceStories>().EndLevelReward(Transition.SelectedLevel, stars);
    }
}
