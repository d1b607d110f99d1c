/*
 * Checks the hero screen: raising levels, spending points, lifting the level cap with a star, and
 * what happens when resources are missing. OpenHero fills the wallet, starts the lobby and opens
 * the screen; the tests then tap its controls and compare the hero's model with the wallet and the
 * visible texts. FailStar brings up the shortage popup for hero cards, which gems cannot buy.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;
using DezeZudirov.UIScripts.Base;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using static Velmora.Services.EResourceType;

namespace Game.Tests.Lobby;

public class HeroScreenTests
{
    /// <summary>
    /// Fetched from the service on each access, so assertions see the model of the running game.
    /// </summary>
    private static HeroModel Hero => ServiceLocator.Get<ServiceHeroes>().GetHero(EHero.Wenloke)!;

    [Fact]
    public void Levels_bring_points_until_the_cap_which_a_star_lifts() => WholeGame.Run(game =>
    {
        OpenHero(game, (Coin, 5000), (CommonRune, 50));
        game.AssertHandOn("LevelUp");
        game.AssertHandClearOf($"{Hero.Health}", "Health");
        game.Tap("LevelUp");
        game.AssertHandOn("Health/UIAddPointClick");

        var memory = Hero.Memory;
        game.Tap("Memory/UIAddPointClick");
        // Level 2 brings a single point. Spending it on memory leaves none, and the buttons for
        // adding points disappear.
        Assert.Equal((2, memory + 1, 0), (Hero.Level, Hero.Memory, Hero.FreeStats));
        Assert.False(game.Shows("UIAddPointClick"));

        // The button goes away at the cap. The wallet is filled well enough to get there, so the
        // text 5/5 proves that the cap ended the loop and not a shortage.
        while (game.Shows("LevelUp"))
            game.Tap("LevelUp");
        Assert.Contains("Level 5/5", game.Texts);

        game.SetWallet((CardsWenloke, 1));
        game.Tap("StatsTab");
        game.AssertHandOn("StarsTab");
        game.Tap("StarsTab");
        game.AssertHandOn("StarUp");
        // The star uses up the only card and moves the cap from 5 to 10.
        game.Tap("StarUp");
        game.Tap("StatsTab");
        game.Tap("LevelUp");
        Assert.Contains("Level 6/10", game.Texts);
        Assert.Equal((1, 0), (Hero.StarLevel, game.Holds(CardsWenloke)));
    });

    [Fact]
    public void Gems_make_up_exactly_what_a_level_lacks() => WholeGame.Run(game =>
    {
        Hero.Level = 3;
        // The level needs 120 coins and 2 runes, so 100 coins and 2 runes are missing, priced at
        // 32 gems. With 31 held, using gems must change nothing.
        OpenHero(game, (Coin, 20), (Gem, 31));
        game.Tap("LevelUp");
        Assert.Equal(["100", "2", "32"], game.WaitFor<NotEnoughResources>().Numbers());
        game.Tap("UseGems");
        Assert.Equal((20, 31), (game.Holds(Coin), game.Holds(Gem)));

        game.SetWallet((Gem, 32));
        game.Tap("UseGems");
        game.WaitUntil(() => !game.Shows<NotEnoughResources>());
        // The gems buy only the missing part: 20 + 100 coins and 2 runes, which the level then
        // uses up completely.
        Assert.Equal((120, 2, 0), (game.Holds(Coin), game.Holds(CommonRune), game.Holds(Gem)));
        Assert.DoesNotContain(game.VisibleLabels(), label => label.Color == Theme.Red);

        game.Tap("LevelUp");
        Assert.Equal((4, 0, 0), (Hero.Level, game.Holds(Coin), game.Holds(CommonRune)));
    });

    [Fact]
    public void Missing_cards_are_not_for_sale_but_lead_to_the_shop_and_the_treasury() => WholeGame.Run(game =>
    {
        // Even this many gems must not bring up an offer to buy the cards.
        OpenHero(game, (Gem, 9000));
        FailStar(game);
        Assert.False(game.Shows("UseGems") || game.Shows("NotEnoughResources/Treasury"));
        Assert.Contains(Localization.Translate("NotEnoughResources/ner_treasury_locked"), game.Texts);
        game.Tap("NotEnoughResources/TreasuryLocked");
        Assert.Equal(UtilitsLanguage.PopupUnlockMistyForestPopup, game.ReadMessage());

        // Moving on to the forest opens the treasury, so the popup now offers a way there instead
        // of the locked button.
        game.SkipTutorial(EStory.MistyForest);
        foreach (var (way, screen) in new[] { ("Shop", nameof(ShopScreen)), ("Treasury", nameof(TreasuryScreen)) })
        {
            FailStar(game);
            Assert.False(game.Shows("NotEnoughResources/TreasuryLocked"));
            game.Tap($"NotEnoughResources/{way}");
            game.Wait(1f);
            Assert.True(game.Shows(screen));
            Assert.Single(game.Analytics.Named(way == "Shop" ? "ne_rss_shop" : "ne_rss_treasure"));
            // Escape leads back to the hero screen, where FailStar needs to start on the next
            // pass.
            game.Escape();
            game.Wait(1f);
        }

        game.Escape();
        game.WaitFor<MainScreen>();
    });

    private static void OpenHero(GameDriver game, params (EResourceType, int)[] wallet)
    {
        game.SetWallet(wallet);
        game.StartInLobby();
        game.Tap("UILimboClick");
        game.Wait(1f);
    }

    /// <summary>
    /// Needs the hero screen open and too few cards for a star; otherwise the popup never comes and
    /// the wait fails.
    /// </summary>
    private static void FailStar(GameDriver game)
    {
        game.Tap("StarsTab");
        game.Tap("StarUp");
        game.WaitFor<NotEnoughResources>();
    }
}
