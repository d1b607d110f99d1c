/*
 * Builds a Clip from JSON in which each property outside Settings is a track named bone.property.
 * Read sets up the clip, with the curves of a like clip if there is one, and hands each track to
 * ReadTrack, which parses the keys once and has AddCurves add them for each target named. Values
 * stay as text until AddCurves, since only the property tells whether they are numbers, a colour
 * or a sprite's name.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Velmora.Engine;

/// <summary>Reads the written form of a clip (docs/animation.md), turning its y-down, clockwise numbers into the engine's.</summary>
internal sealed class ClipReader(Func<string, Sprite?> findSprite)
{
    private const string JumpEase = "Jump";
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    private static readonly string[] Settings = ["length", "loop", "like", "events"];

    public static Color ReadColor(string text) =>
        Color.TryParse(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour");

    /// <exception cref="FormatException">Names the track at fault.</exception>
    public Clip Read(string name, JObject json, Clip? like)
    {
        var length = (float?)json["length"] ?? like?.Length ?? throw new FormatException($"'{name}' has no length");
        var clip = new Clip(name, length, (bool?)json["loop"] ?? false);
        // Inherited curves go in first, so that a track for the same target and property replaces
        // its curve. Events and looping are not inherited.
        clip.Curves.AddRange(like?.Curves ?? []);
        // Sprite curves hold places in this list, so the inherited sprites must keep their order
        // and come before new ones.
        clip.Sprites.AddRange(like?.Sprites ?? []);
        foreach (var entry in ((string?)json["events"] ?? "").Split(',', Tidy))
        {
            // "0.2 Step" raises Step at 0.2; an entry with a time alone is named by that text.
            var words = entry.Split(' ', 2, Tidy);
            clip.Event(Number(words[0]), words[^1]);
        }

        foreach (var track in json.Properties().Where(entry => !Settings.Contains(entry.Name)))
        {
            try
            {
                ReadTrack(clip, track.Name, (string?)track.Value ?? "");
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                // ArgumentException covers an unknown ease name and Clip.With's complaint about
                // missing or unordered keys.
                throw new FormatException($"'{name}', track '{track.Name}': {error.Message}", error);
            }
        }

        return clip;
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static Keyframe<string[]> ReadKey(string text)
    {
        var words = text.Split(' ', Tidy);
        // A last word counts as an ease only after a time and a value, so the sprite name in "0
        // idle" stays a value. "0.4 1 1.2 OutBack" gives the values 1 and 1.2.
        var hasEase = words.Length > 2 && char.IsLetter(words[^1][0]);
        var values = words[1..^(hasEase ? 1 : 0)];
        if (values.Length == 0)
            throw new FormatException($"the key '{text}' has no value");

        Ease? ease = !hasEase ? Ease.InOutSine : words[^1] == JumpEase ? null : Enum.Parse<Ease>(words[^1]);
        return new Keyframe<string[]>(Number(words[0]), values, ease);
    }

    private void ReadTrack(Clip clip, string title, string text)
    {
        // Splitting at the last dot lets a target's name hold dots: "arm.left.x" is x of
        // "arm.left".
        var dot = title.LastIndexOf('.');
        if (dot < 0)
            throw new FormatException("a track is named bone.property");

        var keys = Array.ConvertAll(text.Split(',', Tidy), ReadKey);
        foreach (var target in title[..dot].Split(',', Tidy))
            AddCurves(clip, target, title[(dot + 1)..], keys);
    }

    private void AddCurves(Clip clip, string target, string property, Keyframe<string[]>[] keys)
    {
        Clip Add(ClipProperty driven, Func<string[], float> number) => clip.With(target, driven, keys, number);
        Clip AddFirst(ClipProperty driven) => Add(driven, values => Number(values[0]));
        // With a single value, first and last are the same, so the scale "0 2" sets both axes to
        // 2, while "0 2 3" sets x to 2 and y to 3.
        Clip AddLast(ClipProperty driven, float sign = 1f) => Add(driven, values => sign * Number(values[^1]));

        switch (property)
        {
            case "x": AddFirst(ClipProperty.X); break;
            case "y": AddLast(ClipProperty.Y, -1f); break;
            case "rotation": AddLast(ClipProperty.Rotation, -1f); break;
            case "scaleX": AddFirst(ClipProperty.ScaleX); break;
            case "scaleY": AddLast(ClipProperty.ScaleY); break;
            case "alpha": AddFirst(ClipProperty.Alpha); break;
            case "visible": AddFirst(ClipProperty.Visible); break;
            case "position":
                AddFirst(ClipProperty.X);
                AddLast(ClipProperty.Y, -1f);
                break;
            case "scale":
                AddFirst(ClipProperty.ScaleX);
                AddLast(ClipProperty.ScaleY);
                break;
            case "color":
                Add(ClipProperty.Red, values => ReadColor(values[0]).R);
                Add(ClipProperty.Green, values => ReadColor(values[0]).G);
                Add(ClipProperty.Blue, values => ReadColor(values[0]).B);
                break;
            case "sprite":
                clip.Sprite(target, Array.ConvertAll(keys, key => new Keyframe<Sprite?>(key.Time, findSprite(key.Value[0]))));
                break;
            default:
                throw new FormatException($"there is no property '{property}'");
        }
    }
}
