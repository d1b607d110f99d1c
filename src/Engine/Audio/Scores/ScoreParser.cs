/*
 * Turns the text of a score into a Score, reading it line by line into the fields of one parser
 * that Parse creates. ReadLine handles the set-up lines and sends other words through SpellOut,
 * which unrolls repeats and phrases, to ReadWord and ReadChord, which add the notes. Order
 * matters: a tempo must come before the length, and the length and a track before the first note.
 * Positions are kept in beats and become seconds as each note is added.
 */
using System.Globalization;

namespace Velmora.Engine;

/// <summary>Reads the text format of docs/sound.md.</summary>
internal sealed class ScoreParser
{
    private const float LongestSeconds = 300;
    private const double BarTolerance = 0.001;

    private readonly List<Note> _notes = [];
    private readonly Dictionary<string, string[]> _phrases = [];
    private float _beatSeconds = 1;
    private float _barBeats = 4;
    private float _lengthBeats;
    private float _peak = -6;
    private float _room = 0.9f;
    private bool _loops;

    private Instrument? _instrument;
    private Tone _tone = new();
    private double _beat;
    /// <summary>
    /// Carries over to the next note or rest: in "C4:2 D4" both last two beats.
    /// </summary>
    private double _noteBeats;

    /// <exception cref="ContentException">The text is not a score; the message names the file and the line.</exception>
    public static Score Parse(string text, string path)
    {
        var parser = new ScoreParser();
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            try
            {
                var words = lines[index].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
                // A # opens a comment only at the start of a word, so C#4 survives. Empty entries
                // are already dropped, so word[0] exists.
                parser.ReadLine([.. words.TakeWhile(word => word[0] != '#')]);
            }
            catch (FormatException error)
            {
                throw new ContentException($"content/{path} is broken at line {index + 1}: {error.Message}", error);
            }
        }

        // ReadChord refuses notes while the length is zero, so a score that passes here has a
        // length too.
        if (parser._notes.Count == 0)
            throw new ContentException($"content/{path} has no notes");

        return new Score(parser._lengthBeats * parser._beatSeconds, parser._loops, parser._peak, parser._room, parser._notes);
    }

    /// <summary>
    /// Both limits are included, and NaN fails the comparisons. Tone.With takes its ranges from
    /// here as well.
    /// </summary>
    public static float Number(string text, float least, float most) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw new FormatException($"'{text}' is not a number from {least} to {most}");

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            // The length's limit depends on the tempo, so a tempo line after the length falls to
            // the default case and fails as a word.
            case ["tempo", var tempo] when _lengthBeats == 0:
                _beatSeconds = 60 / Number(tempo, 20, 600);
                break;
            case ["bar", var beats]:
                _barBeats = Number(beats, 1, 32);
                break;
            case ["length" or "loop", var beats] when _lengthBeats == 0:
                _lengthBeats = Number(beats, 0.05f, LongestSeconds / _beatSeconds);
                _loops = words[0] == "loop";
                break;
            case ["peak", var peak]:
                _peak = Number(peak, -60, 0);
                break;
            case ["room", var room]:
                _room = Number(room, 0.1f, 10);
                break;
            case ["phrase", var name, .. var rest]:
                // Spelled out at once, so a phrase can only hold earlier ones and never itself.
                _phrases[name] = [.. _phrases.GetValueOrDefault(name, []), .. rest.SelectMany(SpellOut)];
                break;
            // Every track starts again at beat 0 with its instrument's own tone, so tracks sound
            // together.
            case ["track", var name, .. var rest]:
                _instrument = Orchestra.Find(name) ?? throw new FormatException($"'{name}' is not an instrument");
                (_tone, _beat, _noteBeats) = (_instrument.Tone, 0, 1);
                ReadLine(rest);
                break;
            default:
                foreach (var word in words.SelectMany(SpellOut))
                    ReadWord(word);
                break;
        }
    }

    private IEnumerable<string> SpellOut(string word)
    {
        // "C4*3" gives C4 three times, and a count of 2.9 is cut to 2. The recursion lets the
        // repeated part be a phrase.
        if (word.Split('*') is [var repeated, var times] && repeated.Length > 0)
            return Enumerable.Repeat(repeated, (int)Number(times, 1, 256)).SelectMany(SpellOut);

        if (word[0] != '$')
            return [word];

        return _phrases.GetValueOrDefault(word[1..]) ?? throw new FormatException($"'{word}' is not a phrase");
    }

    private void ReadWord(string word)
    {
        if (_instrument == null)
            throw new FormatException($"'{word}' is not expected before the first track");

        if (word == "|")
        {
            // The remainder is taken to the nearest multiple, so rounding either way passes: in
            // bars of 4, beat 3.9996 gives -0.0004, where % would give 3.9996.
            if (Math.Abs(Math.IEEERemainder(_beat, _barBeats)) > BarTolerance)
                throw new FormatException($"a bar line stands at beat {_beat:0.##}");
        }
        else if (word[0] == '@')
            _beat = Number(word[1..], 0, _lengthBeats);
        else if (word.Split('=') is [var setting, var value])
            _tone = _tone.With(setting, value);
        else
            ReadChord(_instrument, word.Split(':', 2));
    }

    private void ReadChord(Instrument instrument, string[] parts)
    {
        if (parts.Length == 2)
            _noteBeats = Number(parts[1], 0.001f, LongestSeconds);

        // Rests are checked too. Only the start is limited, so a note may last past the end.
        if (_beat > _lengthBeats - BarTolerance)
            throw new FormatException($"'{parts[0]}' starts past the score's length");

        if (parts[0] != "-")
        {
            var start = (float)(_beat * _beatSeconds);
            foreach (var slide in parts[0].Split('+'))
            {
                float[] pitches = [.. slide.Split('>').Select(Pitch)];
                _notes.Add(new Note(instrument, _tone, start, (float)(_noteBeats * _beatSeconds), pitches));
                // Strum spreads the notes of this chord only; the next word still follows from
                // _beat.
                start += _tone.Strum;
            }
        }

        _beat += _noteBeats;
    }

    private static float Pitch(string name)
    {
        if (name is not [>= 'A' and <= 'G', .. "" or "#" or "b", >= '0' and <= '9'])
            throw new FormatException($"'{name}' is not a note");

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // A letter's place in the string is its semitones above C: A4 gives 12 * 5 + 9 = 69, and
        // Bb3 gives 12 * 4 + 11 - 1 = 58.
        return 12 * (name[^1] - '0' + 1) + "C D EF G A B".IndexOf(name[0]) + accidental;
    }
}
