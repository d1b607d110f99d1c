namespace Gridwalker.Harness;

/// <summary>One run on a device that has never seen the game. For anything more, make a <see cref="TestDevice"/>.</summary>
public static class Headless
{
    /// <summary>The bare engine, without a scene.</summary>
    public static void Run(Action<GameDriver> play) => Run(null, play);

    public static void Run(Action? boot, Action<GameDriver> play)
    {
        using var device = new TestDevice { Boot = boot };
        device.Run(play);
    }
}
