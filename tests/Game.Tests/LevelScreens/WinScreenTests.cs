/*
 * Plays levels to their end and checks what the end screens pay, show and lead to: rewards, daily
 * missions, retries, the way to the lobby and the video that pays for missing energy. A test sets
 * the hero's health, starts a level, opens spirits to take hits or judges them to avoid harm, then
 * lets the rewards finish before using the buttons. Handover holds the selected level and its last
 * reward, against which the wallet and the screen are compared.
 */
using CORE;
using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.DailyMissions;
using Velmora.Services;
using static Game.Tests.LevelScreens.Looking;

namespace Game.Tests.LevelScreens;

public sealed class WinScreenTests
{
    // The forest's first boss level always drops its story part; a hero of 4 health loses a star with each hit.
    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 1, 2)]
    public void AWinPaysWhatItShowsExactlyOnce(int hits, int stars, int chests) => WholeGame.Run(game =>
    {
        Endings.SetHeroHealth(4);
        var level = LevelPlay.Start(game, new LevelSetup { Story = EStory.MistyForest, Level = 10, Rows = Endings.FourSpirits[1..] });
        ServiceLocator.Get<ServiceStories>().ChangeStory(EStory.MistyForest);
        // Taken before play, as the base for the sums due later.
        var before = Holdings();
        Vector2Int[] sides = [Movements.Left, Movements.Right, Movements.Up];
        level.Tap(2, 1);
        // The first sides are opened and cost health, the rest are judged. With hits = 1, Left
        // hurts while Right and Up do not, which leaves 3 health and 2 stars.
        foreach (var (index, side) in sides.Index())
        {
            if (index < hits)
                level.Open(side);
            else
                level.Judge(side);
        }

        var screen = game.WaitFor<WinScreen>();
        // Read as soon as the screen appears, which shows that payment does not wait for the
        // reward animation.
        var paidAtOnce = Holdings();
        game.Wait(1f);
        // Calling these handlers during the animation must neither pay again nor let the player
        // leave; the second wallet comparison below would show a double payment.
        screen.UIClose();
        screen.UIWinTest();
        Assert.False(game.CanTap("Leave"));
        game.AwaitRewards();

        var result = Handover.LastLevelRewardResult.Value;
        // The one-time reward may be null, and prizes of zero are dropped because the screen shows
        // no pair for them.
        var prizes = result.StarsReward.Concat(result.OneTimeReward ?? []).Where(prize => prize.Value != 0).ToList();
        // Adds up prizes of the same kind: 10 held with prizes of 5 and 3 makes 18 due. Resources
        // without a prize must stay as they were.
        var due = before.Select(held =>
            (held.Key, held.Amount + prizes.Where(prize => prize.Key == held.Key).Sum(prize => prize.Value)));
        // Without this, a level that paid nothing would pass the wallet checks.
        Assert.NotEmpty(prizes);
        Assert.Equal(due, paidAtOnce);
        Assert.Equal(due, Holdings());
        Assert.Equal(stars, Handover.SelectedLevel!.Stars);
        Assert.Equal(stars, game.Find<UIWinStarsView>().Stars.Count(star => star.IsLit));
        Assert.Equal(
            Enumerable.Repeat(true, chests), screen.Object.GetAllInChildren<UIRewardChestView>().Select(chest => chest.IsOpen));
        // Only pairs at full scale count as shown. They must follow the order of the prizes, with
        // the story part last.
        Assert.Equal(
            [.. prizes.Select(prize => $"{prize.Key} {prize.Value}"), $"Icons/Puzzle #{Handover.SelectedLevel.StoryPart!.StoryPartID}"],
            screen.Object.GetAllInChildren<UIResourcePair>().Where(pair => pair.RectRoot.LocalScale == Vector2.One).Select(Describe));
        Assert.Contains("LoadInterstitial", game.Ads.Calls);
    });

    /// <summary>
    /// The first two rows differ in one cell: its extra fog raises the openings from 4 to 5 but is
    /// not cleared in play. The last two differ in the hit, which opens the spirit's own fog and so
    /// adds one.
    /// </summary>
    [Theory]
    [InlineData("O.MO", false, false, 5)]
    [InlineData("OOMO", false, true, 4)]
    [InlineData("OOMO", true, true, 5)]
    public void AWinFeedsTheDailyMissions(string topRow, bool hurt, bool clearsAllFog, int openings) => WholeGame.Run(game =>
    {
        Endings.SetHeroHealth(4);
        var level = LevelPlay.Start(game, topRow, "OO.O", "O.P.");
        // The expected values below follow this order.
        DailyMissionType[] types =
        [
            DailyMissionType.PassLevelWithoutDamage, DailyMissionType.Pass_N_LevelsWithoutDamage,
            DailyMissionType.OpenAllMistsAtTheLevel, DailyMissionType.Collect_N_Stars, DailyMissionType.Open_N_OfMists,
        ];
        var missions = ServiceLocator.Get<ServiceDailyMissions>().Missions;
        missions.Clear();
        // Starting at 5 tells the outcomes apart: 6 is a step forward, 5 no change and 0 a broken
        // run. Stars add 3 unhurt, giving 8, or 2 after a hit, giving 7. The target of 99 stays
        // out of reach.
        missions.AddRange(types.Select(type =>
            new DailyMissionController { Model = new() { MissionType = type, RequiredVal = 99 }, CurrentVal = 5 }));
        if (hurt)
            level.Open(Movements.Up);
        else
            level.JudgeAhead();

        game.AwaitRewards();

        // Every fog but a judged spirit's opens once, in play or in the end wave.
        Assert.Equal(
            [hurt ? 5 : 6, hurt ? 0 : 6, clearsAllFog ? 6 : 5, hurt ? 7 : 8, 5 + openings],
            missions.Select(mission => mission.CurrentVal));
        Assert.DoesNotContain("LoadInterstitial", game.Ads.Calls);
    });

    [Fact]
    public void TenRetriesInARowEachCostEnergyAndGiveAFreshLevel() => WholeGame.Run(game =>
    {
        Endings.SetHeroHealth(4);
        var level = LevelPlay.Start(game, new LevelSetup { Level = 2, Rows = Endings.OneSpirit });
        var selected = Handover.SelectedLevel!;
        for (var round = 0; round < 10; round++)
        {
            level.Open(Movements.Up);
            game.AwaitRewards();
            // Both are noted before the tap, since a retry replaces the board and spends energy.
            var (board, energy) = (level.Board, Energy.CurrentEnergy);
            // The second tap of the pair must not charge the energy again.
            game.DoubleTap(game.ScreenPoint(game.Find("Retry")));
            Assert.Equal(energy - selected.Reward.Energy, Energy.CurrentEnergy);
            game.AwaitScene(Scenes.GameLevel);
            level.Settle();

            Assert.NotSame(board, level.Board);
            Assert.Same(selected, level.Board.BalanceLevel);
            Assert.Equal(("0/1", "4"), (game.TextOf("Judged"), game.TextOf("Health/Value")));
            // Inactive objects are counted too, so a HUD left over from an earlier round would be
            // found.
            Assert.Single(Stage.FindAll<GameLevelHUD>(includeInactive: true));
        }
    });

    [Fact]
    public void LeavingReachesTheLobbyTenTimesInARow() => WholeGame.Run(game =>
    {
        for (var round = 0; round < 10; round++)
        {
            LevelPlay.Start(game, new LevelSetup { Level = 2, Rows = Endings.OneSpirit }).JudgeAhead();
            game.AwaitRewards();
            game.Tap("Leave");
            game.AwaitScene(Scenes.MainMenu);
            Assert.Null(Stage.Find<WinScreen>(includeInactive: true));
        }
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoPaysTheEnergyThatARetryLacks(bool won) => WholeGame.Run(game =>
    {
        // The same single hit wins the level with 4 health and loses it with 1, so one test covers
        // both end screens.
        var level = LevelPlay.Start(
            game, new LevelSetup { Story = EStory.MistyForest, Health = won ? 4 : 1, Rows = Endings.OneSpirit });
        var (question, failure, success) = won
            ? (UtilitsLanguage.WinScreenNotEnoughEnergy, UtilitsLanguage.WinScreenAdsError, UtilitsLanguage.WinScreenAdsSuccess)
            : (UtilitsLanguage.LoseScreenNotEnoughEnergy, UtilitsLanguage.LoseScreenAdsError, UtilitsLanguage.LoseScreenAdsSuccess);
        // Leaves exactly 1 energy, which is less than the retry costs.
        Energy.UseEnergy(Energy.CurrentEnergy - 1);
        level.Open(Movements.Up);
        game.WaitUntil(() => game.CanTap("Retry"));
        Assert.Equal(won, game.Shows<WinScreen>());
        Assert.True(game.IsPriceRed("Retry"));

        game.Tap("Retry");
        game.Answer(question, "Cancel");
        // A skipped video pays nothing, so the energy is still 1 after the failure message.
        game.Ads.Video = AdOutcome.Skipped;
        game.Tap("Retry");
        game.Answer(question);
        game.Answer(failure);
        Assert.Equal(1, Energy.CurrentEnergy);

        game.Ads.Video = AdOutcome.Watched;
        game.Tap("Retry");
        game.Answer(question);
        game.Answer(success);
        // The video fills the energy up to the price and no further, so the retry below leaves 0.
        Assert.Equal(Handover.SelectedLevel!.Reward.Energy, Energy.CurrentEnergy);
        Assert.False(game.IsPriceRed("Retry"));
        // Three questions were asked but one was cancelled, so two events are expected.
        Assert.Equal(2, game.Analytics.Named(won ? "win_ads" : "lose_ads").Count);

        game.Tap("Retry");
        game.AwaitScene(Scenes.GameLevel);
        Assert.Equal(0, Energy.CurrentEnergy);
        Assert.False(game.Shows<LevelEndScreen>());
    });

    /// <summary>
    /// Lists the resources in the fixed order of the enum names, so two snapshots can be compared
    /// entry by entry.
    /// </summary>
    private static List<(string Key, int Amount)> Holdings() => [.. Enum.GetNames<EResourceType>().Select(key => (key, Wallet[key]))];

    /// <summary>
    /// Takes the last image below the pair as its icon; a pair without a sprite or label would
    /// throw here.
    /// </summary>
    private static string Describe(UIResourcePair pair) =>
        $"{pair.Object.GetAllInChildren<Image>()[^1].Sprite!.Path} {pair.Object.GetInChildren<Label>()!.Text}";
}
