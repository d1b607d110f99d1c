/*
 * Turns a rig's JSON into bones, rest values, clips and animator data, which Load keeps by name
 * for its copies to share. The constructor's order matters: names come before bones, whose parents
 * are looked up by name, bones before their depths, and clips before the ambient, start and
 * animator entries that refer to them. Errors of parsing or lookup on the way come out as a
 * ContentException naming the file.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Engine;

/// <summary>A rig's file, read once and shared by all its copies.</summary>
internal sealed class RigData
{
    private static readonly Dictionary<string, RigData> Loaded = [];

    /// <summary>
    /// Each array runs parallel to its clip's Curves, so that posing needs no search by name.
    /// </summary>
    private readonly Dictionary<Clip, int[]> _bonesOfCurves = [];

    /// <exception cref="ContentException">Says what is wrong with the text.</exception>
    public RigData(string name, string text)
    {
        Name = name;
        try
        {
            var json = JObject.Parse(text);
            var bones = (json["bones"] ?? throw new FormatException("it has no bones")).Children<JObject>().ToList();
            BoneNames = bones.ConvertAll(bone => (string?)bone["name"] ?? throw new FormatException("a bone has no name"));
            Bones = [.. bones.Select(ReadBone)];
            // A child may stand before its parent in the file, but Pose.Finish reads the parent's
            // placement while placing the child. The sort is stable, so bones of equal depth keep
            // the file's order.
            ParentsFirst = [.. Enumerable.Range(0, Bones.Length).OrderBy(DepthOf)];
            Rest = [.. bones.SelectMany(ReadRest)];
            ReadAnimations(json["animations"] as JObject ?? []);
            Ambient = (string?)json["ambient"] is { } ambient ? Animation(ambient) : null;
            Start = (string?)json["start"] is { } start ? Animation(start) : null;
            Animator = json["animator"] is JObject animator ? new AnimatorData(animator, this) : null;
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            throw new ContentException($"content/rigs/{name}.json is broken: {error.Message}", error);
        }
    }

    public string Name { get; }

    /// <summary>In the order of drawing.</summary>
    public BoneSetup[] Bones { get; }

    public List<string> BoneNames { get; }

    public int[] ParentsFirst { get; }

    /// <summary><see cref="Pose.Stride"/> numbers for each bone.</summary>
    public float[] Rest { get; }

    public OrderedDictionary<string, Clip> Animations { get; } = [];

    public Clip? Ambient { get; }

    public Clip? Start { get; }

    public AnimatorData? Animator { get; }

    /// <summary>Shared by every copy of the rig, so that a row of them is drawn from one texture.</summary>
    public SpriteAtlas Atlas { get; } = new();

    public static RigData Load(string name)
    {
        // The entry is stored only once the constructor has returned, so a broken file is read
        // again at the next call.
        if (!Loaded.TryGetValue(name, out var data))
            Loaded[name] = data = new RigData(name, Content.ReadText($"rigs/{name}.json"));

        return data;
    }

    public Clip Animation(string name) =>
        Animations.GetValueOrDefault(name) ?? throw new ArgumentException($"The rig {Name} has no animation '{name}'.");

    /// <summary>For each of the clip's curves, the bone that it drives.</summary>
    public int[] BonesOf(Clip clip) => _bonesOfCurves[clip];

    private static float[] ReadRest(JObject bone)
    {
        var at = ReadPair(bone["at"], 0f);
        var scale = ReadPair(bone["scale"], 1f);
        var color = ClipReader.ReadColor((string?)bone["color"] ?? "#ffffff");
        var rotation = (float?)bone["rotation"] ?? 0f;
        // Pose finds each number by its ClipProperty, so the order here must match that enum. Y
        // and rotation change sign because a pose has y upwards: "at" [10, 20] becomes 10, -20.
        return [at.X, -at.Y, -rotation, scale.X, scale.Y, (float?)bone["alpha"] ?? 1f, color.R, color.G, color.B, 1f, Pose.RestSprite];
    }

    /// <summary>
    /// A single number serves for both axes, so "scale": 2 gives (2, 2); a missing one gives the
    /// fallback twice.
    /// </summary>
    private static Vector2 ReadPair(JToken? json, float fallback) =>
        json is JArray pair ? new Vector2((float)pair[0], (float)pair[1]) : new Vector2((float?)json ?? fallback);

    private BoneSetup ReadBone(JObject bone, int index)
    {
        // The search finds the first match, so for the names a, b, a the third bone gets 0 instead
        // of 2 and is refused.
        if (IndexOf(BoneNames[index]) != index)
            throw new FormatException($"two bones are named '{BoneNames[index]}'");

        var parent = (string?)bone["parent"] is { } parentName ? IndexOf(parentName) : -1;
        var sprite = FindSprite((string?)bone["sprite"]);
        return new BoneSetup(BoneNames[index], parent, sprite, (int?)bone["around"] ?? 1, (bool?)bone["upright"] ?? false);
    }

    private void ReadAnimations(JObject animations)
    {
        var reader = new ClipReader(FindSprite);
        foreach (var (name, json) in animations)
        {
            var tracks = json as JObject ?? throw new FormatException($"'{name}' is not an animation");
            // "like" finds only animations already read, so the one it names must stand earlier in
            // the file.
            var clip = Animations[name] = reader.Read(name, tracks, (string?)tracks["like"] is { } like ? Animation(like) : null);
            _bonesOfCurves[clip] = [.. clip.Curves.Select(curve => IndexOf(curve.Target.Name))];
        }
    }

    /// <summary>
    /// A name with a slash is a whole path; any other is looked for in the rig's own folder.
    /// </summary>
    private Sprite? FindSprite(string? part) => part is null or "-"
        ? null
        : Sprite.Load(part.Contains('/') ? part : $"Rigs/{Name}/{part}") ?? throw new FormatException($"there is no sprite '{part}'");

    private int IndexOf(string bone) =>
        BoneNames.IndexOf(bone) is >= 0 and var index ? index : throw new FormatException($"there is no bone '{bone}'");

    private int DepthOf(int bone)
    {
        var depth = 0;
        for (var above = Bones[bone].Parent; above >= 0; above = Bones[above].Parent)
        {
            // A chain without a circle has fewer steps than there are bones. Two bones that are
            // each other's parent throw at the third step instead of looping for ever.
            if (++depth > Bones.Length)
                throw new FormatException($"the parents of '{Bones[bone].Name}' run in a circle");
        }

        return depth;
    }
}
