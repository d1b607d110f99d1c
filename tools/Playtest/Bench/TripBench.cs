using CORE.Misc.ScenesLoader;
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Velmora.Engine;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>
/// Plays the long story from its first level, as a player would: from the lobby into the level that it offers, the bot plays it to
/// its end, and back. Reads the process's memory after the tenth level and after the last, each time in the same state.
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
        // Kept as the game keeps them, for a scene then has all of its sprites made ahead from their kept bitmaps, not only the
        // large ones: without, the figures would be those of a game that no player runs.
        var cache = RasterCache.Current;
        RasterCache.Current = new RasterCache(Path.Combine(windowed.Game.Device.DataFolder, "rasters"));
        try
        {
            return Measure(windowed);
        }
        finally
        {
            RasterCache.Current = cache;
        }
    }

    private static Figures Measure(WindowedGame windowed)
    {
        var game = windowed.Game;
        windowed.FramesPerGlimpse = FramesPerGlimpse;
        windowed.DrawsLoads = true;
        game.SkipTutorial(EStory.MistyForest);
        game.SkipHints();
        game.EnterLobby();
        var settled = ReadingAfter(windowed, SettledLevel);
        var last = ReadingAfter(windowed, (windowed.IsQuick ? QuickLastLevel : LastLevel) - SettledLevel);
        var (resident, managed) = (Growth(settled.Resident, last.Resident), Growth(settled.Managed, last.Managed));
        return new Figures
        {
            ["settled_mb"] = settled.Resident,
            ["last_mb"] = last.Resident,
            ["settled_heap_mb"] = settled.Managed,
            ["last_heap_mb"] = last.Managed,
            ["settled_texture_mb"] = settled.Textures,
            ["last_texture_mb"] = last.Textures,
            ["settled_code_mb"] = settled.Code,
            ["last_code_mb"] = last.Code,
            ["settled_anon_mb"] = settled.Anonymous,
            ["last_anon_mb"] = last.Anonymous,
            ["resident_growth_percent"] = resident,
            ["heap_growth_percent"] = managed,
            ["growth_percent"] = Math.Max(resident, managed),
        };
    }

    private static double Growth(double from, double to) => 100 * (to / from - 1);

    private static MemoryReading ReadingAfter(WindowedGame windowed, int levels)
    {
        for (var i = 0; i < levels; i++)
            Trip(windowed.Game);

        return MemoryReading.Take(windowed);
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
