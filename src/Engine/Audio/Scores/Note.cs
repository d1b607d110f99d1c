namespace Velmora.Engine;

/// <param name="Pitches">Semitones, 69 being A4: one, or several that the note slides through in equal times.</param>
internal sealed record Note(Instrument Instrument, Tone Tone, float Start, float Length, float[] Pitches)
{
    private const float VibratoOnset = 0.35f;

    /// <summary>The seconds for which the note is heard.</summary>
    public float Ring => Tone.Decay > 0 ? Tone.Decay : Length + Tone.Release;

    /// <summary>How far through its written length the note is, from 0 to 1.</summary>
    public float Progress(float time) => Math.Min(time / Length, 1);

    public float Frequency(float time)
    {
        var place = Progress(time) * (Pitches.Length - 1);
        var from = (int)place;
        var pitch = float.Lerp(Pitches[from], Pitches[Math.Min(from + 1, Pitches.Length - 1)], place - from);
        // A player lets the note settle before the vibrato grows.
        var depth = Tone.Vibrato * Math.Min(time / Math.Min(VibratoOnset, Length / 2), 1);
        pitch += Tone.Shift + depth * MathF.Sin(MathF.Tau * Tone.Rate * time);
        return 440 * MathF.Pow(2, (pitch - 69) / 12);
    }

    /// <summary>The envelope, from 0 to 1.</summary>
    public float Level(float time)
    {
        var fall = Tone.Decay > 0
            ? Signal.Fade(Tone.Decay, time) * Signal.Smooth((1 - time / Tone.Decay) * 10)
            : Signal.Smooth((Ring - time) / Tone.Release);
        var flutter = 1 - Tone.Tremolo * (0.5f - 0.5f * MathF.Cos(MathF.Tau * Tone.Rate * time));
        return Signal.Smooth(time / Tone.Attack) * fall * flutter;
    }
}
