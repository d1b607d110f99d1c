namespace Velmora.Engine;

/// <summary>A bell, bar or skin: a few modes of vibration, the higher ones dying sooner, and the knock of the mallet.</summary>
/// <param name="modes">Each mode's frequency as a multiple of the note's, and its strength.</param>
internal sealed class StruckBody(params (float Ratio, float Strength)[] modes) : Instrument
{
    private const float KnockSeconds = 0.03f;
    private const float Inaudible = 1e-4f;

    public float Knock { get; init; }

    /// <summary>How much faster each further multiple of the note's frequency dies.</summary>
    public float Damping { get; init; } = 0.4f;

    public override void Play(Note note, Span<float> samples, WhiteNoise noise)
    {
        foreach (var (ratio, strength) in modes)
            AddMode(note, samples, ratio, ratio > 1.1f ? strength * 2 * note.Tone.Bright : strength);

        var mallet = new BandFilter();
        mallet.Tune(Math.Min(note.Frequency(0) * 3, 5000), 1);
        for (var i = 0; i < Math.Min(Signal.Frames(KnockSeconds), samples.Length); i++)
            samples[i] += Knock * mallet.Pass(noise.Next()) * Signal.Fade(KnockSeconds, Signal.Seconds(i));
    }

    private void AddMode(Note note, Span<float> samples, float ratio, float strength)
    {
        var loss = Signal.Fade(note.Ring, Signal.Seconds(1) * Damping * Math.Max(ratio - 1, 0));
        var steady = note.Pitches.Length == 1 && note.Tone.Vibrato == 0;
        // A point that spirals inwards: one multiplication a sample in place of a sine.
        float x = strength, y = 0, sin = 0, cos = 0;
        for (var start = 0; start < samples.Length && Math.Abs(x) + Math.Abs(y) > Inaudible; start += Signal.Block)
        {
            if (start == 0 || !steady)
            {
                var frequency = note.Frequency(Signal.Seconds(start)) * ratio;
                if (frequency > Signal.HighestFrequency)
                    return;

                (sin, cos) = MathF.SinCos(MathF.Tau * frequency / Signal.Rate);
                (sin, cos) = (sin * loss, cos * loss);
            }

            foreach (ref var sample in samples.Slice(start, Signal.Block))
            {
                sample += y;
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
            }
        }
    }
}
