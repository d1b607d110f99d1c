using Gridwalker.Harness;

namespace Gridwalker.Playtest;

/// <summary>Starts the real game on the headless host.</summary>
public static class WholeGame
{
    /// <summary>A device that has never seen the game; each of its runs begins in the first scene.</summary>
    public static TestDevice NewDevice(int seed = 1, bool developer = false) =>
        new() { Seed = seed, Boot = () => GridwalkerGame.Start(developer) };

    /// <summary>One run from a first start.</summary>
    public static void Run(Action<GameDriver> play)
    {
        using var device = NewDevice();
        device.Run(play);
    }
}
