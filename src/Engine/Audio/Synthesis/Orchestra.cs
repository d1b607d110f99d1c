/*
 * Holds one ready-made instrument for each name that a track line may use, and looks them up for
 * ScoreParser. An entry pairs a way of making sound, such as a plucked string or a struck body,
 * with the Tone that a track starts from. The parser puts the instrument and the current tone into
 * every Note. One instance therefore serves all the notes that name it, which works because Play
 * keeps its running state in local variables.
 */
namespace Velmora.Engine;

/// <summary>The instruments that a score can name.</summary>
internal static class Orchestra
{
    /// <summary>
    /// These tones skip the range checks of Tone.With, so Attack, and Release where Decay is zero,
    /// must be kept above zero by hand: Note.Level divides by them. A Decay above zero makes a note
    /// ring for that time whatever its written length, as the strings that are plucked and the
    /// struck bodies do here. Modes almost in unison beat slowly: 1 and 1.003 in the chime differ
    /// by 1.32 Hz at 440 Hz. A name entered twice would silently keep the later instrument.
    /// </summary>
    private static readonly Dictionary<string, Instrument> Instruments = new()
    {
        ["harp"] = new PluckedString(0.3f) { Tone = new() { Decay = 2.6f, Wet = 0.35f } },
        ["lute"] = new PluckedString(0.14f) { Tone = new() { Decay = 1.4f, Bright = 0.6f } },
        ["pizzicato"] = new PluckedString(0.22f) { Tone = new() { Decay = 0.55f, Attack = 0.005f } },
        ["bass"] = new PluckedString(0.2f) { Tone = new() { Decay = 2.4f, Attack = 0.008f, Bright = 0.3f, Wet = 0.05f } },

        ["bell"] = new StruckBody((0.5f, 0.25f), (1, 0.6f), (1.004f, 0.25f), (1.19f, 0.3f), (2, 0.4f), (3.01f, 0.2f), (4.17f, 0.12f))
        {
            Tone = new() { Decay = 3.5f, Wet = 0.4f },
            Knock = 0.5f,
        },
        ["chime"] = new StruckBody((1, 0.7f), (1.003f, 0.25f), (2.76f, 0.25f), (5.4f, 0.1f), (8.93f, 0.04f))
        {
            Tone = new() { Decay = 1.2f, Wet = 0.4f },
            Knock = 0.2f,
        },
        ["celesta"] = new StruckBody((1, 0.75f), (1.002f, 0.2f), (2, 0.22f), (3, 0.07f), (4.02f, 0.14f), (7.1f, 0.04f))
        {
            Tone = new() { Decay = 1.8f, Wet = 0.4f },
            Knock = 0.25f,
        },
        ["marimba"] = new StruckBody((1, 1), (3.98f, 0.35f), (9.9f, 0.1f))
        {
            Tone = new() { Decay = 0.6f },
            Knock = 0.6f,
            Damping = 0.7f,
        },
        ["wood"] = new StruckBody((1, 0.8f), (1.58f, 0.4f), (2.57f, 0.3f), (4.1f, 0.15f))
        {
            Tone = new() { Decay = 0.12f, Attack = 0.001f, Wet = 0.12f },
            Knock = 1.2f,
        },
        ["metal"] = new StruckBody((1, 0.45f), (1.47f, 0.4f), (2.09f, 0.35f), (2.56f, 0.25f), (3.39f, 0.2f), (4.73f, 0.12f))
        {
            Tone = new() { Decay = 0.25f, Attack = 0.001f },
            Knock = 1,
            Damping = 0.15f,
        },
        ["drum"] = new StruckBody((1, 0.9f), (1.59f, 0.4f), (2.14f, 0.3f), (2.65f, 0.2f), (3.5f, 0.12f))
        {
            Tone = new() { Decay = 0.45f, Wet = 0.12f },
            Knock = 2.5f,
            Damping = 0.9f,
        },

        ["flute"] = new HeldTone(1, 0.3f, 0.14f, 0.04f, 0.02f)
        {
            Tone = new() { Attack = 0.06f, Release = 0.12f, Breath = 0.1f, Vibrato = 0.12f, Tremolo = 0.12f, Wet = 0.4f },
        },
        ["reed"] = new HeldTone(0.9f, 0.08f, 0.45f, 0.1f, 0.22f, 0.05f, 0.08f, 0.02f, 0.03f)
        {
            Tone = new() { Attack = 0.04f, Release = 0.1f, Breath = 0.05f, Vibrato = 0.06f, Tremolo = 0.08f, Wet = 0.3f },
        },
        ["horn"] = new HeldTone(0.7f, 0.6f, 0.4f, 0.24f, 0.13f, 0.07f, 0.04f, 0.02f)
        {
            Tone = new() { Attack = 0.07f, Release = 0.16f, Breath = 0.03f, Vibrato = 0.05f, Wet = 0.4f },
            Players = 2,
            Detune = 0.003f,
        },
        ["strings"] = new HeldTone(0.8f, 0.45f, 0.3f, 0.2f, 0.12f, 0.12f, 0.09f, 0.06f, 0.04f, 0.03f, 0.02f, 0.015f)
        {
            Tone = new() { Attack = 0.25f, Release = 0.45f, Breath = 0.04f, Vibrato = 0.08f, Wet = 0.45f },
            Players = 3,
            Detune = 0.004f,
        },
        ["pad"] = new HeldTone(0.9f, 0.35f, 0.14f, 0.08f, 0.03f, 0.02f)
        {
            Tone = new() { Attack = 0.8f, Release = 1, Breath = 0.12f, Wet = 0.55f },
            Players = 3,
            Detune = 0.005f,
        },

        ["voice"] = new Singer { Tone = new() { Attack = 0.025f, Release = 0.05f, Breath = 0.12f, Wet = 0.15f } },
        ["choir"] = new Singer
        {
            Tone = new() { Attack = 0.4f, Release = 0.7f, Breath = 0.25f, Bright = 0.3f, Vibrato = 0.14f, Size = 0.88f, Wet = 0.7f },
        },

        ["wind"] = new FilteredNoise { Tone = new() { Attack = 0.15f, Release = 0.25f, Bright = 0.35f } },
        ["puff"] = new FilteredNoise { Tone = new() { Attack = 0.004f, Decay = 0.3f, Bright = 0.1f } },
        ["crackle"] = new FilteredNoise { Tone = new() { Attack = 0.01f, Release = 0.3f, Bright = 0.3f }, Sparks = 55 },
    };

    /// <summary>
    /// Names match exactly, capitals included. An unknown one gives null, which ScoreParser turns
    /// into an error for that line. Changes that a track makes to the tone produce new Tone
    /// records, so the shared instrument returned here keeps its own.
    /// </summary>
    public static Instrument? Find(string name) => Instruments.GetValueOrDefault(name);
}
