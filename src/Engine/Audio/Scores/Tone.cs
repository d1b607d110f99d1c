namespace Velmora.Engine;

/// <summary>How a note is played. An instrument has its own tone, which a score changes with "name=value".</summary>
internal sealed record Tone
{
    private const float ShortestRamp = 0.001f;

    /// <summary>Decibels.</summary>
    public float Gain { get; init; }

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>The share sent to the reverb.</summary>
    public float Wet { get; init; } = 0.25f;

    public float Attack { get; init; } = 0.002f;

    /// <summary>Above zero, the note dies away in these seconds whatever its written length; at zero it is held.</summary>
    public float Decay { get; init; }

    public float Release { get; init; } = 0.08f;

    /// <summary>From 0, dull, to 1. For noise, from a wide band to a whistle.</summary>
    public float Bright { get; init; } = 0.5f;

    /// <summary>The share of air in a blown or sung note.</summary>
    public float Breath { get; init; }

    /// <summary>Semitones added to the written pitch.</summary>
    public float Shift { get; init; }

    /// <summary>Semitones either way.</summary>
    public float Vibrato { get; init; }

    /// <summary>From 0 to 1, the share of the level that flutters.</summary>
    public float Tremolo { get; init; }

    /// <summary>Hertz, of both vibrato and tremolo.</summary>
    public float Rate { get; init; } = 5;

    /// <summary>Seconds between the notes of a chord.</summary>
    public float Strum { get; init; }

    /// <summary>The vowels that a voice passes through in each note.</summary>
    public string Say { get; init; } = "a";

    /// <summary>The size of a voice's throat: 1 is a grown man, 0.6 a small creature.</summary>
    public float Size { get; init; } = 1;

    /// <exception cref="FormatException">There is no such setting, or the value does not suit it.</exception>
    public Tone With(string setting, string value) => setting switch
    {
        "gain" => this with { Gain = ScoreParser.Number(value, -60, 24) },
        "pan" => this with { Pan = ScoreParser.Number(value, -1, 1) },
        "wet" => this with { Wet = ScoreParser.Number(value, 0, 2) },
        "attack" => this with { Attack = ScoreParser.Number(value, ShortestRamp, 20) },
        "decay" => this with { Decay = ScoreParser.Number(value, 0, 20) },
        "release" => this with { Release = ScoreParser.Number(value, ShortestRamp, 20) },
        "bright" => this with { Bright = ScoreParser.Number(value, 0, 1) },
        "breath" => this with { Breath = ScoreParser.Number(value, 0, 1) },
        "shift" => this with { Shift = ScoreParser.Number(value, -48, 48) },
        "vibrato" => this with { Vibrato = ScoreParser.Number(value, 0, 12) },
        "tremolo" => this with { Tremolo = ScoreParser.Number(value, 0, 1) },
        "rate" => this with { Rate = ScoreParser.Number(value, 0, 100) },
        "strum" => this with { Strum = ScoreParser.Number(value, 0, 2) },
        "size" => this with { Size = ScoreParser.Number(value, 0.4f, 2) },
        "say" when value.Length > 0 && value.All(Singer.Knows) => this with { Say = value },
        _ => throw new FormatException($"'{setting}={value}' is not a setting"),
    };
}
