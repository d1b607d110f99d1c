namespace Velmora.Engine;

/// <summary>Wind, puffs and rustles: a band of noise centred on the note.</summary>
internal sealed class FilteredNoise : Instrument
{
    /// <summary>Above zero, the noise comes as this many separate sparks a second.</summary>
    public float Sparks { get; init; }

    public override void Play(Note note, Span<float> samples, WhiteNoise noise)
    {
        var sharpness = 0.6f * MathF.Pow(25, note.Tone.Bright);
        // Two filters in a row: one alone lets a hiss through on either side.
        BandFilter first = new(), second = new();
        var spark = 1f;
        for (var start = 0; start < samples.Length; start += Signal.Block)
        {
            var frequency = note.Frequency(Signal.Seconds(start));
            first.Tune(frequency, sharpness);
            second.Tune(frequency, sharpness);
            if (Sparks > 0)
                spark = Math.Abs(noise.Next()) < Sparks * Signal.Seconds(Signal.Block) ? 2 + noise.Next() : spark * 0.6f;

            var gain = spark * BandFilter.NoiseGain(frequency, sharpness * 2);
            foreach (ref var sample in samples.Slice(start, Signal.Block))
                sample = second.Pass(first.Pass(gain * noise.Next()));
        }
    }
}
