/*
 * Checks the ways to gain energy in the lobby: the shop's video and gem refill, the popup shown
 * when a level costs more than is held, and the refill that comes with time. Arrive sets gems and
 * energy and opens the lobby; RunShort goes on to press play with no energy, which raises the
 * popup. The outcome of a video is chosen through game.Ads before the tap that starts it.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Gridwalker.Playtest;
using Velmora.Services;
using static Velmora.Services.EResourceType;

namespace Game.Tests.Lobby;

public class EnergyOfferTests
{
    [Fact]
    public void The_shop_gives_energy_for_a_whole_video_or_for_gems_held() => WholeGame.Run(game =>
    {
        // Set before the shop opens, so that it opens on the energy offers.
        ServiceLocator.Get<ServiceTransition>().ShopCategory = EShopCategory.Energy;
        Arrive(game, energy: 25, gems: 70);
        game.Tap("UIShopClick");

        game.Ads.Video = AdOutcome.Unavailable;
        game.Tap("Watch");
        Assert.Equal((UtilitsLanguage.ShopADsError, 25), (game.ReadMessage(), game.Holds(Energy)));

        // A watched video adds 7, from 25 to 32, and the reward must survive a pause of the app.
        game.Ads.Video = AdOutcome.Watched;
        game.Tap("Watch");
        game.Pause(TimeSpan.FromSeconds(1));
        Assert.Equal((UtilitsLanguage.ShopADsSuccess, 32), (game.ReadMessage(), game.Holds(Energy)));
        game.AssertPauseLogged(nameof(ShopScreen));

        game.Tap("Refill");
        game.ReadMessage();
        // The first refill took 50 of the 70 gems and gave 30 energy. The 20 left cannot pay for
        // another, so no message may appear and the amounts stand.
        game.Tap("Refill");
        game.Wait(1f);
        Assert.False(game.Shows("UIBasePopup"));
        Assert.Equal((62, 20), (game.Holds(Energy), game.Holds(Gem)));
        Assert.Equal(2, game.Analytics.Named("shop_buy_energy_ads").Count());
        Assert.Single(game.Analytics.Named("shop_buy_energy_gems"));
    });

    [Fact]
    public void A_refill_promised_twice_is_charged_only_while_the_gems_last() => WholeGame.Run(game =>
    {
        Arrive(game, energy: 5, gems: 70);
        game.Tap("UIShopClick");
        game.Tap("Refill");
        // Calls the handler directly, to ask for a second refill while the first one's message is
        // still open.
        game.Find<ShopScreen>().UIEnergyMediumClick();

        for (var answered = 0; answered < 2; answered++)
        {
            game.Wait(1f);
            // Escape closes a message without undoing the purchase. Only one can be paid for: 5 +
            // 30 energy, 70 - 50 gems.
            game.Escape();
        }

        game.Wait(1f);
        Assert.Equal((35, 20), (game.Holds(Energy), game.Holds(Gem)));
    });

    [Fact]
    public void The_energy_popup_gives_exactly_what_is_missing_for_a_video() => WholeGame.Run(game =>
    {
        var cost = RunShort(game, gems: 0);
        game.Ads.Video = AdOutcome.Skipped;
        game.Tap("Watch");
        Assert.Equal((UtilitsLanguage.NEEError, 0), (game.ReadMessage(), game.Holds(Energy)));

        game.Tap("UIPlayClick");
        game.Ads.Video = AdOutcome.Watched;
        game.Tap("Watch");
        Assert.Equal((UtilitsLanguage.NEESuccess, cost), (game.ReadMessage(), game.Holds(Energy)));
        Assert.False(game.Shows<NotEnoughEnergy>());
    });

    [Fact]
    public void The_energy_popup_sells_a_stock_or_hands_over_to_the_shortage_popup() => WholeGame.Run(game =>
    {
        RunShort(game, gems: 38);
        game.Tap("Buy");
        // The stock costs 50 gems and 38 are held, so 12 are missing.
        Assert.Equal(["12"], game.WaitFor<NotEnoughResources>().Numbers());
        game.Wait(1f);
        game.Escape();
        game.Wait(1f);
        Assert.False(game.Shows<NotEnoughResources>());

        game.SetWallet((Gem, 50));
        game.Tap("UIPlayClick");
        game.Tap("Buy");
        Assert.Equal((30, 0), (game.Holds(Energy), game.Holds(Gem)));
    });

    [Fact]
    public void The_energy_popup_counts_down_and_closes_itself() => WholeGame.Run(game =>
    {
        var cost = RunShort(game, gems: 0);
        // One energy returns every 5 minutes. For a cost of 3 the pause lasts 14 minutes, so one
        // point is still missing with just under a minute to go.
        game.Pause(TimeSpan.FromMinutes(5 * cost - 1));
        game.Wait(2f);
        Assert.Contains("+1", game.Texts);
        Assert.Contains(game.Texts, text => text is ['4' or '5', _, 's']);

        game.Pause(TimeSpan.FromMinutes(1));
        game.WaitUntil(() => !game.Shows<NotEnoughEnergy>(), limit: 2f);
        // Two pauses with the popup open log two lines each.
        Assert.Equal(4, game.Errors.Count(line => line.StartsWith($"{nameof(NotEnoughEnergy)}:OnPause")));
    });

    private static void Arrive(GameDriver game, int energy, int gems)
    {
        game.SetWallet((Gem, gems));
        game.StartInLobby();
        // Spends the surplus, so the wanted energy must not exceed what the lobby starts with.
        ServiceLocator.Get<ServiceEnergy>().UseEnergy(game.Holds(Energy) - energy);
    }

    /// <summary>Presses play without any energy, and returns the level's cost.</summary>
    private static int RunShort(GameDriver game, int gems)
    {
        Arrive(game, energy: 0, gems);
        game.Tap("UIContinueStoryClick");
        game.Tap("UIPlayClick");
        game.WaitFor<NotEnoughEnergy>();
        // The refused play has just stored the level's cost here, so it is read only after the
        // popup has appeared.
        return ServiceLocator.Get<ServiceEnergy>().LastEnergyCheck;
    }
}
