namespace Velmora.Engine;

/// <summary>A blown or bowed instrument, or a section of them slightly out of tune with one another, with air in the sound.</summary>
/// <param name="harmonics">The strength of each harmonic, from the first.</param>
internal sealed class HeldTone(params float[] harmonics) : Instrument
{
    private const int WaveLength = 512;
    private const float AirSharpness = 2.5f;

    public int Players { get; init; } = 1;

    /// <summary>The share of the frequency by which neighbouring players differ.</summary>
    public float Detune { get; init; }

    public override void Play(Note note, Span<float> samples, WhiteNoise noise)
    {
        // On the stack, as the string's line is: one a note, and a theme holds thousands.
        Span<float> wave = stackalloc float[WaveLength + 1];
        Fill(wave, note);
        Span<float> phases = stackalloc float[Players];
        foreach (ref var phase in phases)
            phase = Math.Abs(noise.Next()) * (WaveLength - 1);

        var air = new BandFilter();
        for (var start = 0; start < samples.Length; start += Signal.Block)
        {
            var block = samples.Slice(start, Signal.Block);
            var frequency = Math.Min(note.Frequency(Signal.Seconds(start)), Signal.HighestFrequency);
            for (var player = 0; player < Players; player++)
            {
                var step = frequency * (1 + Detune * (player - (Players - 1) / 2f)) * WaveLength / Signal.Rate;
                // The middle player leads, so the section shimmers without ever cancelling itself out.
                phases[player] = AddWave(block, wave, phases[player], step, player == Players / 2 ? 1 : 0.3f);
            }

            if (note.Tone.Breath == 0)
                continue;

            air.Tune(frequency * 2, AirSharpness);
            var breath = note.Tone.Breath * BandFilter.NoiseGain(frequency * 2, AirSharpness);
            foreach (ref var sample in block)
                sample += breath * air.Pass(noise.Next());
        }
    }

    private static float AddWave(Span<float> block, ReadOnlySpan<float> wave, float phase, float step, float strength)
    {
        foreach (ref var sample in block)
        {
            var index = (int)phase;
            sample += strength * (wave[index] + (wave[index + 1] - wave[index]) * (phase - index));
            phase += step;
            if (phase >= WaveLength)
                phase -= WaveLength;
        }

        return phase;
    }

    private void Fill(Span<float> wave, Note note)
    {
        var highest = Math.Max(note.Frequency(0), note.Frequency(note.Length));
        for (var harmonic = 1; harmonic <= harmonics.Length && harmonic * highest < Signal.HighestFrequency; harmonic++)
        {
            var strength = 0.6f * harmonics[harmonic - 1] * MathF.Pow(harmonic, 2 * note.Tone.Bright - 1);
            for (var i = 0; i < wave.Length; i++)
                wave[i] += strength * MathF.Sin(MathF.Tau * harmonic * i / WaveLength + harmonic * harmonic);
        }
    }
}
