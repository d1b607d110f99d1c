using CoreGame;
using DezeZudirov;
using DezeZudirov.UIScripts;
using Gridwalker.Harness;
using Velmora.Services;

namespace Gridwalker.Playtest;

/// <summary>The busiest pictures of the game and the lobby, each timed against its floor.</summary>
internal static class FrameBench
{
    /// <summary>With health enough to see the end of it.</summary>
    public static readonly LevelSetup LargestBoard = new() { Story = EStory.MistyForest, Chapter = 8, Level = 10, Health = 99 };

    private const int MostFrames = 300;
    private const double MostSeconds = 8;
    private const int QuietFrames = 300;
    private const float SpeechSeconds = 5f;
    private const float SwipeSeconds = 0.4f;
    private const float CoastSeconds = 0.3f;

    /// <summary>The lobby untouched, the map swiped, the boss's waves and a level's furies; and the untouched boss level.</summary>
    public static Figures Run(WindowedGame windowed)
    {
        var game = windowed.Game;
        WindowedGame.ReachLastLevel(game);
        game.EnterLobby();
        game.Wait(SpeechSeconds);
        Figures figures = [];
        figures.Add(Time(windowed, "lobby", timer => game.Step(QuietFrames)));
        figures.Add(OnStoryMap(windowed));
        figures.Add(OnLargestBoard(windowed));
        figures.Add(OnFuryLevel(windowed));
        return figures;
    }

    /// <summary>Swiped from one end to the other and back, for as long as the frames are timed.</summary>
    private static Figures OnStoryMap(WindowedGame windowed)
    {
        var game = windowed.Game;
        var scroll = game.Open<StoryProgressScreen>(nameof(MainScreen.UIProgressClick)).Object.GetInChildren<ScrollView>()!;
        game.Wait(SpeechSeconds);
        var (low, high) = (Screen.Size * new Vector2(0.5f, 0.3f), Screen.Size * new Vector2(0.5f, 0.7f));
        return Time(windowed, "map", timer =>
        {
            while (timer.HasRoom)
            {
                SwipeUntil(game, high, low, () => scroll.Offset <= 0f || !timer.HasRoom);
                SwipeUntil(game, low, high, () => scroll.Offset >= scroll.MaxOffset || !timer.HasRoom);
            }
        });
    }

    /// <summary>Left alone for a while, and then played by the bot, whose hits bring on the waves; only their frames are timed.</summary>
    private static Figures OnLargestBoard(WindowedGame windowed)
    {
        var game = windowed.Game;
        LevelPlay.Start(game, LargestBoard);
        game.Wait(SpeechSeconds);
        var figures = Time(windowed, "untouched", timer => game.Step(QuietFrames));
        figures["untouched_fps"] = 1000 / figures["untouched_ms"];

        var boss = game.Find<BossMistyForest>();
        var wasWave = false;
        figures.Add(Time(windowed, "boss", timer => PlayWhile(windowed, timer, () =>
        {
            // A wave lasts from the wind-up until its last fury is gone.
            wasWave = !boss.IsFuryWaveComplete || (wasWave && game.Shows<GameLevelObjectFury>());
            return wasWave;
        })));
        return figures;
    }

    /// <summary>The first level of the long story that has furies of its own, played by the bot while they are out.</summary>
    private static Figures OnFuryLevel(WindowedGame windowed)
    {
        var game = windowed.Game;
        var chapters = ServiceLocator.Get<ServiceStories>().GetStory(EStory.MistyForest).Chapters;
        var (chapter, level) = chapters
            .SelectMany(chapter => chapter.StoryLevels.Select((level, index) => (chapter, level, index)))
            .Where(found => found.level.DifficultModel is { BalanceBoss: null } board
                && board.Enemies.GetValueOrDefault(EGhostType.Fury) > 0)
            .Select(found => (found.chapter.Chapter, found.index + 1))
            .First();
        // The bot may end a level before its furies come out: then it plays it again, on a new board.
        const int mostAttempts = 3;
        return Time(windowed, "fury", timer =>
        {
            for (var attempt = 0; timer.Frames == 0 && attempt < mostAttempts; attempt++)
            {
                // Its entry is no frame of its furies, and its frames are timed only while they are out.
                game.Frame = windowed.Glimpse;
                LevelPlay.Start(game, LargestBoard with { Chapter = chapter, Level = level });
                PlayWhile(windowed, timer, game.Shows<GameLevelObjectFury>);
            }
        });
    }

    private static Figures Time(WindowedGame windowed, string scene, Action<FrameTimer> play)
    {
        var game = windowed.Game;
        using var timer = new FrameTimer(windowed, windowed.IsQuick ? MostFrames / 4 : MostFrames, MostSeconds / (windowed.IsQuick ? 3 : 1));
        game.Frame = timer.Frame;
        play(timer);
        game.Frame = windowed.Glimpse;
        return timer.Figures(scene);
    }

    /// <summary>The bot plays; frames are timed while the condition holds, until the timer has had enough.</summary>
    private static void PlayWhile(WindowedGame windowed, FrameTimer timer, Func<bool> isTimed)
    {
        var game = windowed.Game;
        game.Frame = seconds =>
        {
            if (!timer.HasRoom)
                throw new EnoughFrames();

            if (isTimed())
                timer.Frame(seconds);
            else
                windowed.Glimpse(seconds);
        };
        try
        {
            game.FinishLevel();
        }
        catch (EnoughFrames)
        {
        }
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

    /// <summary>Ends a level that the bot is still playing, once the frames that count have been timed.</summary>
    private sealed class EnoughFrames : Exception;
}
