/*
 * Replays a short part of the lobby on a device with unsafe margins at the top and bottom, to show
 * whether the screens keep clear of them. Some pictures share their names with those of LobbyTour,
 * but go into the folder "Notch".
 */
using DezeZudirov.UIScripts;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>The lobby on a phone whose notch and home bar take some of the screen.</summary>
public sealed class NotchTour : Tour
{
    private const float NotchHeight = 88f;
    private const float HomeBarHeight = 68f;

    public void Lobby(GameDriver game)
    {
        game.SkipTutorial();
        game.WinLevels(2, stars: 2);
        game.EnterLobby();
        Shoot(nameof(MainScreen), after: 0.2f);
        game.Open<StoryProgressScreen>(nameof(MainScreen.UIProgressClick));
        Shoot(nameof(StoryProgressScreen), after: 1.6f);
        game.Open<MainScreen>("Back");
        game.Open<ShopScreen>(nameof(BottomPanel.UIShopClick));
        Shoot(nameof(ShopScreen));
    }

    protected internal override TestDevice NewDevice()
    {
        // Margins are set before the game runs, so the first layout already sees them.
        var device = WholeGame.NewDevice();
        (device.UnsafeTop, device.UnsafeBottom) = (NotchHeight, HomeBarHeight);
        return device;
    }
}
