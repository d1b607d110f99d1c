namespace Velmora.Engine;

/// <summary>A source of timbre. It sounds at a steady strength; the synthesiser gives each note its envelope.</summary>
internal abstract class Instrument
{
    /// <summary>How it is played unless the score says otherwise.</summary>
    public required Tone Tone { get; init; }

    /// <summary>Adds the note to silent samples, whose count is a multiple of <see cref="Signal.Block"/>.</summary>
    public abstract void Play(Note note, Span<float> samples, WhiteNoise noise);
}
