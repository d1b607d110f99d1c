using System.Diagnostics;

namespace Gridwalker.Playtest;

/// <summary>How many seconds of the game pass in a second without a window, while the bot plays the largest board.</summary>
internal static class HeadlessBench
{
    private const double GameSeconds = 30 * 60;

    /// <summary>Start-up, compiling and the bot's thinking are all in the time, as they are for a test.</summary>
    public static Figures Run(int seed)
    {
        using var device = WholeGame.NewDevice(seed);
        device.Optimized = true;
        var began = Stopwatch.GetTimestamp();
        var played = device.Run(game =>
        {
            while (Time.UnscaledElapsed < GameSeconds)
            {
                LevelPlay.Start(game, FrameBench.LargestBoard);
                game.FinishLevel();
            }

            return Time.UnscaledElapsed;
        });
        return new Figures { ["game_seconds"] = played, ["headless_speed"] = played / Stopwatch.GetElapsedTime(began).TotalSeconds };
    }
}
