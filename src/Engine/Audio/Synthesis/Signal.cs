namespace Velmora.Engine;

/// <summary>The arithmetic that the instruments share.</summary>
internal static class Signal
{
    /// <summary>Enough for soft, acoustic sound, at two thirds of the memory of the usual rates.</summary>
    public const int Rate = 32000;

    /// <summary>Pitch, filters and envelopes are worked out once for this many samples.</summary>
    public const int Block = 32;

    /// <summary>Anything higher would fold back as a false tone.</summary>
    public const float HighestFrequency = Rate * 0.45f;

    public static int Frames(float seconds) => (int)Math.Round((double)seconds * Rate);

    public static float Seconds(int frames) => (float)frames / Rate;

    public static float Amplitude(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>What is left after a time of a sound that loses 60 dB in <paramref name="decay"/> seconds.</summary>
    public static float Fade(float decay, float time) => MathF.Pow(0.001f, time / decay);

    /// <summary>An S-curve from 0 to 1, flat outside that range.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
