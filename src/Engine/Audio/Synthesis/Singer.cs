namespace Velmora.Engine;

/// <summary>Murmurs and choirs: a buzzing throat heard through the three resonances of a mouth that moves between vowels.</summary>
internal sealed class Singer : Instrument
{
    private const float Strength = 0.45f;

    private static readonly Dictionary<char, Vector3> Formants = new()
    {
        ['a'] = new(730, 1150, 2500),
        ['e'] = new(500, 1800, 2500),
        ['i'] = new(300, 2200, 2950),
        ['o'] = new(480, 820, 2450),
        ['u'] = new(320, 720, 2300),
        ['m'] = new(220, 480, 1700),
    };

    public static bool Knows(char vowel) => Formants.ContainsKey(vowel);

    public override void Play(Note note, Span<float> samples, WhiteNoise noise)
    {
        var tone = note.Tone;
        BandFilter chest = new(), first = new(), second = new(), third = new();
        float phase = 0, waver = 0, energy = 0;
        for (var start = 0; start < samples.Length; start += Signal.Block)
        {
            var time = Signal.Seconds(start);
            // No throat holds a pitch exactly.
            waver += 0.04f * (0.03f * noise.Next() - waver);
            var frequency = Math.Min(note.Frequency(time) * (1 + waver), Signal.HighestFrequency);
            var mouth = Mouth(tone.Say, note.Progress(time)) / tone.Size;
            chest.Tune(frequency, 1.5f);
            first.Tune(mouth.X, 4);
            second.Tune(mouth.Y, 6);
            third.Tune(mouth.Z, 8);

            var step = frequency / Signal.Rate;
            foreach (ref var sample in samples.Slice(start, Signal.Block))
            {
                phase += phase + step >= 1 ? step - 1 : step;
                var throat = float.Lerp(Sawtooth(phase, step), noise.Next(), tone.Breath);
                sample = 0.25f * chest.Pass(throat) + first.Pass(throat)
                    + tone.Bright * (0.8f * third.Pass(throat) - 1.6f * second.Pass(throat));
                energy += sample * sample;
            }
        }

        // A harmonic that meets a resonance is many times louder than one that misses it: even the notes out.
        var scale = Strength * MathF.Sqrt(samples.Length / energy);
        foreach (ref var sample in samples)
            sample *= scale;
    }

    private static Vector3 Mouth(string vowels, float progress)
    {
        var place = progress * (vowels.Length - 1);
        var from = (int)place;
        var next = Math.Min(from + 1, vowels.Length - 1);
        return Vector3.Lerp(Formants[vowels[from]], Formants[vowels[next]], Signal.Smooth(place - from));
    }

    /// <summary>The jump is rounded off over a sample on either side, which keeps false tones out.</summary>
    private static float Sawtooth(float phase, float step)
    {
        var after = Math.Max(1 - phase / step, 0);
        var before = Math.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + after * after - before * before;
    }
}
