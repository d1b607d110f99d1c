using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>Goes from the lobby into the largest level and back, again and again, and watches the process's memory.</summary>
internal static class TripBench
{
    private const int SettledTrip = 10;
    private const int LastTrip = 50;
    private const float UnlockSeconds = 2f;

    public static Figures Run(WindowedGame windowed)
    {
        var game = windowed.Game;
        WindowedGame.ReachLastLevel(game);
        game.EnterLobby();
        var settled = MegabytesAfter(game, SettledTrip);
        var last = MegabytesAfter(game, LastTrip - SettledTrip);
        return new Figures { ["tenth_mb"] = settled, ["fiftieth_mb"] = last, ["growth_percent"] = 100 * (last / settled - 1) };
    }

    // The bench forces no collection: the figure is what the player's system would show.
    private static double MegabytesAfter(GameDriver game, int trips)
    {
        for (var i = 0; i < trips; i++)
            Trip(game);

        return Environment.WorkingSet / WindowedGame.Megabyte;
    }

    private static void Trip(GameDriver game)
    {
        var energy = ServiceLocator.Get<ServiceEnergy>();
        energy.AddEnergy(energy.MaximumEnergy - energy.CurrentEnergy);
        game.Open<StoryProgressScreen>(nameof(MainScreen.UIProgressClick));
        game.Wait(UnlockSeconds);
        game.Open<PreLevelScreen>("Level80");
        game.Tap(nameof(PreLevelScreen.UIPlayClick));
        game.WaitUntil(() => !SceneLoader.InProgress && new LevelPlay(game).IsIdle);
        game.Tap("MenuButton");
        game.Tap("Menu/Exit");
        game.Tap("UIBasePopup/OK");
        game.Reach<MainScreen>();
    }
}
