namespace Velmora.Engine;

/// <summary>The one random generator of the game: the same seed and input give the same run. Main thread only.</summary>
public static class Chance
{
    private static Random _generator = new(Environment.TickCount);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => _generator.Next((1 << 24) + 1) / (float)(1 << 24);

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Color AnyColor => new(Value, Value, Value);

    public static void Seed(int seed) => _generator = new Random(seed);

    /// <summary>From min to just below max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : _generator.Next(min, max);

    /// <summary>From min to max, both included.</summary>
    public static float Range(float min, float max) => float.Lerp(min, max, Value);
}
