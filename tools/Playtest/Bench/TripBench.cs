using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>
/// Plays the long story from its first level, as a player would: from the lobby into the level that it offers, the bot plays it to
/// its end, and back. Watches the process's memory.
/// </summary>
internal static class TripBench
{
    private const int SettledLevel = 10;
    private const int LastLevel = 40;
    private const int QuickLastLevel = 15;

    // A frame every two seconds of the game: every scene and screen is still drawn, and the textures that it needs are made.
    private const int FramesPerGlimpse = 120;

    public static Figures Run(WindowedGame windowed)
    {
        var game = windowed.Game;
        windowed.FramesPerGlimpse = FramesPerGlimpse;
        game.SkipTutorial(EStory.MistyForest);
        game.SkipHints();
        game.EnterLobby();
        var settled = MegabytesAfter(game, SettledLevel);
        var last = MegabytesAfter(game, (windowed.IsQuick ? QuickLastLevel : LastLevel) - SettledLevel);
        return new Figures { ["settled_mb"] = settled, ["last_mb"] = last, ["growth_percent"] = 100 * (last / settled - 1) };
    }

    // The bench forces no collection: the figure is what the player's system would show.
    private static double MegabytesAfter(GameDriver game, int levels)
    {
        for (var i = 0; i < levels; i++)
            Trip(game);

        return Environment.WorkingSet / WindowedGame.Megabyte;
    }

    private static void Trip(GameDriver game)
    {
        var energy = ServiceLocator.Get<ServiceEnergy>();
        energy.AddEnergy(energy.MaximumEnergy - energy.CurrentEnergy);
        game.Open<PreLevelScreen>(nameof(MainScreen.UIContinueStoryClick));
        Load(game, nameof(PreLevelScreen.UIPlayClick));
        if (game.FinishLevel())
            game.AwaitRewards();

        Load(game, "Leave");
        game.WaitUntil(() => game.Shows<MainMenuController>() && !SceneLoader.InProgress);
        if (ServiceLocator.Get<ServiceStories>().NotificationStoriesToOpen.Count > 0)
            game.WelcomeStory();

        game.Reach<MainScreen>();
    }

    private static void Load(GameDriver game, string button)
    {
        game.Tap(button);
        game.WaitUntil(() => SceneLoader.InProgress);
        game.WaitUntil(() => !SceneLoader.InProgress);
    }
}
