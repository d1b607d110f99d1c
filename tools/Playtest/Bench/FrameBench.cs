using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>The two busiest pictures of the game.</summary>
internal static class FrameBench
{
    /// <summary>With health enough to see the end of it.</summary>
    public static readonly LevelSetup LargestBoard = new() { Story = EStory.MistyForest, Chapter = 8, Level = 10, Health = 99 };

    private const int QuietFrames = 300;
    private const int WaveFrames = 900;
    private const float SpeechSeconds = 5f;
    private const float SwipeSeconds = 0.4f;
    private const float CoastSeconds = 0.3f;

    /// <summary>The level is left alone for a while and then played by the bot, whose hits bring on the waves.</summary>
    public static Figures OnLargestBoard(WindowedGame windowed)
    {
        var game = windowed.Game;
        LevelPlay.Start(game, LargestBoard);
        game.Wait(SpeechSeconds);
        var allocated = MostAllocatedOnAQuietFrame(windowed);

        var boss = game.Find<BossMistyForest>();
        var timer = new FrameTimer(windowed);
        var wasWave = false;
        game.Frame = seconds =>
        {
            // A wave lasts from the wind-up until its last fury is gone.
            wasWave = !boss.IsFuryWaveComplete || (wasWave && game.Shows<GameLevelObjectFury>());
            if (wasWave && timer.Frames < WaveFrames)
                timer.Frame(seconds);
            else
                windowed.Glimpse(seconds);
        };
        game.FinishLevel();

        var figures = timer.Figures;
        figures["alloc_bytes"] = allocated;
        return figures;
    }

    /// <summary>The map with every chapter open, swiped from one end to the other.</summary>
    public static Figures OnStoryMap(WindowedGame windowed)
    {
        var game = windowed.Game;
        WindowedGame.ReachLastLevel(game);
        game.EnterLobby();
        var scroll = game.Open<StoryProgressScreen>(nameof(MainScreen.UIProgressClick)).Object.GetInChildren<ScrollView>()!;
        game.Wait(SpeechSeconds);

        var timer = new FrameTimer(windowed);
        game.Frame = timer.Frame;
        var (low, high) = (Screen.Size * new Vector2(0.5f, 0.3f), Screen.Size * new Vector2(0.5f, 0.7f));
        SwipeUntil(game, high, low, () => scroll.Offset <= 0f);
        SwipeUntil(game, low, high, () => scroll.Offset >= scroll.MaxOffset);
        return timer.Figures;
    }

    private static void SwipeUntil(GameDriver game, Vector2 from, Vector2 to, Func<bool> isThere)
    {
        const int mostSwipes = 100;

        for (var swipes = 0; !isThere(); swipes++)
        {
            if (swipes == mostSwipes)
                throw new DriverException("The map does not scroll to its end.");

            game.Drag(from, to, SwipeSeconds);
            game.Wait(CoastSeconds);
        }
    }

    private static long MostAllocatedOnAQuietFrame(WindowedGame windowed)
    {
        var most = 0L;
        windowed.Game.Frame = seconds =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            windowed.WholeFrame(seconds);
            most = Math.Max(most, GC.GetAllocatedBytesForCurrentThread() - before);
        };
        windowed.Game.Step(QuietFrames);
        return most;
    }
}
