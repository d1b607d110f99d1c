namespace Velmora.Engine;

/// <summary>A wave that runs round a delay line and loses its highs on every lap. It keeps its first pitch.</summary>
/// <param name="pluckPoint">Where the finger is, as a share of the string: near the middle is round, near the end is nasal.</param>
internal sealed class PluckedString(float pluckPoint) : Instrument
{
    // A longer string than this, lower than a score goes, is made on the heap.
    private const int MostOnStack = 8192;

    public override void Play(Note note, Span<float> samples, WhiteNoise noise)
    {
        var period = Signal.Rate / Math.Min(note.Frequency(0), Signal.Rate / 6f);
        // A short string makes many more laps a second, so it must lose less on each.
        var loss = Math.Min(0.5f, period / 160);
        var length = (int)(period - loss - 0.5f);

        // The string on the stack: a theme plucks thousands of them, and its making runs while the game plays.
        Span<float> line = length <= MostOnStack ? stackalloc float[length] : new float[length];
        Pluck(line, note.Tone.Bright, noise);
        // An all-pass filter makes up the fraction of a sample that keeps the string in tune.
        var fraction = period - loss - line.Length;
        var tuning = (1 - fraction) / (1 + fraction);

        float previous = 0, tunedIn = 0, tunedOut = 0;
        var at = 0;
        foreach (ref var sample in samples)
        {
            sample = line[at];
            var dulled = sample + loss * (previous - sample);
            previous = sample;
            tunedOut = tuning * (dulled - tunedOut) + tunedIn;
            tunedIn = dulled;
            line[at] = tunedOut;
            if (++at == line.Length)
                at = 0;
        }
    }

    private void Pluck(Span<float> line, float bright, WhiteNoise noise)
    {
        var length = line.Length;
        for (var harmonic = 1; harmonic <= Math.Min(length / 3, 24); harmonic++)
        {
            var strength = MathF.Sin(MathF.PI * harmonic * pluckPoint) / MathF.Pow(harmonic, 2.2f - 1.4f * bright);
            var phase = noise.Next() * 0.3f * (harmonic - 1);
            for (var i = 0; i < length; i++)
                line[i] += strength * MathF.Sin(MathF.Tau * harmonic * i / length + phase);
        }

        // Added up in double precision, as a sum of floats is.
        var energy = 0d;
        foreach (var value in line)
            energy += value * value;

        var scale = MathF.Sqrt(0.5f * length / (float)energy);
        foreach (ref var value in line)
            value *= scale;
    }
}
