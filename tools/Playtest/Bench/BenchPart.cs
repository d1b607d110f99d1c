using System.Globalization;
using Gridwalker.Desktop;

namespace Gridwalker.Playtest;

/// <summary>The processes that the bench starts. Each prints one line.</summary>
internal static class BenchPart
{
    public const string Verb = "bench-part";
    public const string Board = "board";
    public const string Map = "map";
    public const string Trips = "trips";
    public const string Headless = "headless";
    public const string Sprite = "sprite";
    public const string Start = "start";

    public static int Run(string[] arguments)
    {
        try
        {
            switch (arguments)
            {
                case [Sprite]:
                    StartBench.DrawOneSprite();
                    return 0;
                case [Start, var folder, var deviceId]:
                    return StartBench.StartGame(folder, deviceId);
                case [var part, var seed]:
                    Console.WriteLine(Measure(part, int.Parse(seed, CultureInfo.InvariantCulture)));
                    return 0;
                default:
                    throw new ArgumentException($"Usage: {Verb} {Board}|{Map}|{Trips}|{Headless} SEED");
            }
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error is StartupException or ArgumentException ? error.Message : error);
            return 1;
        }
    }

    private static Figures Measure(string part, int seed) => part switch
    {
        Board => WindowedGame.Play(seed, FrameBench.OnLargestBoard),
        Map => WindowedGame.Play(seed, FrameBench.OnStoryMap),
        Trips => WindowedGame.Play(seed, TripBench.Run),
        Headless => HeadlessBench.Run(seed),
        _ => throw new ArgumentException($"The bench has no part '{part}'."),
    };
}
