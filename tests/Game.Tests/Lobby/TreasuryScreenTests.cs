/*
 * Checks the treasury: chests opened free, by key, by gems or for a video, their waiting times,
 * the shortage popup and the published chances. OpenTreasury sets the wallet before the lobby
 * starts and then opens the screen. Payments are checked with Everything, one sum over the wallet,
 * so a test expects the sum before, plus what the chest showed, minus the price, without knowing
 * which resources were drawn.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using static Velmora.Services.EResourceType;

namespace Game.Tests.Lobby;

public class TreasuryScreenTests
{
    [Fact]
    public void A_chest_opens_free_then_by_key_then_by_gems_and_pays_what_it_shows() => WholeGame.Run(game =>
    {
        // Exactly one key and the gems for one opening, so each way of paying can be used once.
        OpenTreasury(game, (KeySilver, 1), (Gem, 300));
        game.AssertHandOn("TreasurySilver/Free");

        // The order matters: the free opening goes first, then the key, and gems remain when both
        // are gone. The key counts as 1 in the price because Everything counts it as one unit.
        foreach (var (button, price) in new[] { ("Free", 0), ("Key", 1), ("Gems", 300) })
        {
            var before = Everything(game);
            game.Tap($"TreasurySilver/{button}");
            Assert.False(game.Shows<FTUEHand>());
            var shown = game.CollectChest();
            Assert.NotEmpty(shown);
            Assert.Equal(before + shown.Sum() - price, Everything(game));
        }

        Assert.Equal(["Free", "Keys", "Gems"], game.Analytics.Named("treasury").Select(opening => opening["type"]));
        Assert.Equal(3, ServiceLocator.Get<ServiceTreasury>().LostChest);

        // The free opening returns after 15 minutes, and the shelf must notice this while the
        // screen stays open.
        game.Pause(TimeSpan.FromMinutes(15));
        game.WaitUntil(() => game.Shows("TreasurySilver/Free"), limit: 2f);
        game.AssertPauseLogged(nameof(UITreasuryADsShelf));
    });

    [Fact]
    public void The_gold_chest_is_free_every_second_day_and_a_double_tap_buys_one() => WholeGame.Run(game =>
    {
        // Enough gems for two chests at 900, so a second purchase by the double tap would go
        // through and show up in the sum.
        OpenTreasury(game, (Gem, 1800));
        var before = Everything(game);
        game.DoubleTap(game.ScreenPoint(game.Find("TreasuryGold/Gems")));
        Assert.Equal(before + game.CollectChest().Sum() - 900, Everything(game));

        game.Pause(TimeSpan.FromDays(2));
        before = Everything(game);
        game.Tap("TreasuryGold/Free");
        Assert.Equal(before + game.CollectChest().Sum(), Everything(game));
        Assert.False(game.Shows("TreasuryGold/Free"));
    });

    [Fact]
    public void The_gift_needs_a_whole_video_and_then_waits_an_hour_across_a_restart()
    {
        using var device = WholeGame.NewDevice();
        device.Run(game =>
        {
            OpenTreasury(game);
            var before = Everything(game);
            // A skipped video must give an error message and leave the wallet untouched, and still
            // allow another try at once.
            game.Ads.Video = AdOutcome.Skipped;
            game.Tap("Watch");
            Assert.Equal(UtilitsLanguage.TreasuryAdsPopupError, game.ReadMessage());
            Assert.Equal(before, Everything(game));

            game.Ads.Video = AdOutcome.Watched;
            game.Tap("Watch");
            Assert.Equal(before + game.CollectChest().Sum(), Everything(game));
        });
        // 58 minutes away plus the 2 below make the full hour, so the waiting time must run on
        // while the game is closed.
        device.Restart(TimeSpan.FromMinutes(58), game =>
        {
            OpenTreasury(game);
            Assert.False(game.Shows("Watch"));
            game.Pause(TimeSpan.FromMinutes(2));
            game.WaitUntil(() => game.Shows("Watch"), limit: 2f);
        });
    }

    [Fact]
    public void The_shortage_popup_lists_the_price_just_refused() => WholeGame.Run(game =>
    {
        // Uses up the free silver opening beforehand, so that the shelf asks for gems.
        ServiceLocator.Get<ServiceTreasury>().OpenSilverChest();
        OpenTreasury(game, (Gem, 111));

        // With 111 gems, silver lacks 300 - 111 = 189 and gold 900 - 111 = 789. Silver comes round
        // again to show that the popup does not keep the numbers of the previous refusal.
        foreach (var (shelf, missing) in new[] { ("TreasurySilver", "189"), ("TreasuryGold", "789"), ("TreasurySilver", "189") })
        {
            game.Tap($"{shelf}/Gems");
            Assert.Equal([missing], game.WaitFor<NotEnoughResources>().Numbers());
            game.Tap("Close");
        }

        Assert.Equal(111, Everything(game));
    });

    [Fact]
    public void The_information_lists_each_reward_once_with_chances_that_add_up() => WholeGame.Run(game =>
    {
        OpenTreasury(game);
        foreach (var chest in new[] { EChestType.TreasuryGold, EChestType.TreasurySilver, EChestType.TreasuryADsGift })
        {
            game.Tap($"{chest}/Info");
            game.Wait(1f);
            Assert.Contains(UtilitsLanguage.GetChestDesc(chest), game.Texts);
            // The chances shown must be whole numbers and add up to exactly 100, so a reward
            // listed twice or lost in rounding would fail.
            Assert.Equal(100, game.Texts.Where(text => text.EndsWith('%')).Sum(text => int.Parse(text.TrimEnd('%'))));
            game.Tap("OK");
        }
    });

    /// <summary>
    /// Max is exclusive: 6 and 13 give 6-12, and 1 and 2 leave the single value 1. Equal bounds
    /// still give that value.
    /// </summary>
    [Theory]
    [InlineData(6, 13, "6-12")]
    [InlineData(1, 3, "1-2")]
    [InlineData(1, 2, "1")]
    [InlineData(5, 5, "5")]
    public void A_chest_row_shows_just_what_its_draws_give(int min, int max, string shown) => Headless.Run(game =>
    {
        var entry = new BalanceChestRewardFieldClass { ResourceType = Coin, Min = min, Max = max, Probability = 1 };
        Stage.Spawn(new Canvas().With(new ChestInformationRow().Setup(entry)));
        game.Step();

        var balance = new BalanceResources();
        var chest = balance.Rewards[0];
        (chest.ChestRewards, chest.Rewards.Rewards) = (1, [entry]);
        // The query is deferred, so each use below makes 200 new draws. With at most 7 possible
        // values, that many draws practically always include all of them.
        var drawn = Enumerable.Range(0, 200).Select(_ => balance.GetChestReward(chest.ChestType)[Coin]).Distinct().Order();

        Assert.Contains(shown, game.Texts);
        Assert.Equal(shown, drawn.Count() == 1 ? $"{drawn.First()}" : $"{drawn.First()}-{drawn.Last()}");
        // No value between the lowest and the highest may be missing.
        Assert.Equal(drawn.Last() - drawn.First() + 1, drawn.Count());
    });

    private static void OpenTreasury(GameDriver game, params (EResourceType, int)[] wallet)
    {
        game.SetWallet(wallet);
        game.StartInLobby(EStory.MistyForest);
        game.Tap("UITreasuryClick");
        game.Wait(1f);
    }

    /// <summary>
    /// Energy is left out because it comes back with time, and the tests' long pauses would change
    /// the sum.
    /// </summary>
    private static int Everything(GameDriver game) => Enum.GetValues<EResourceType>().Where(kind => kind != Energy).Sum(game.Holds);
}
