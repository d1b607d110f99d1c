namespace Velmora.SoundManager;

/// <summary>
/// One file of content/sound-resources: a list of identifiers for each group. An identifier is also its clip's
/// name.
/// </summary>
public class SoundResources
{
    private const string Folder = "sound-resources";

    public readonly List<SoundGroup> Groups = [];
    public readonly List<SoundClip> SoundsList = [];

    public static SoundResources[] LoadAll() => [.. Content.List(Folder, ".json").Select(Load)];

    /// <summary>The files that <see cref="LoadAll"/> reads.</summary>
    internal static IEnumerable<(string Path, Type Type)> Tables =>
        Content.List(Folder, ".json").Select(name => (PathOf(name), typeof(Dictionary<string, string[]>)));

    private static SoundResources Load(string name)
    {
        var resources = new SoundResources();
        foreach (var (groupName, ids) in Content.ReadJson<Dictionary<string, string[]>>(PathOf(name)))
        {
            var group = new SoundGroup(groupName);
            resources.Groups.Add(group);
            resources.SoundsList.AddRange(ids.Select(id => new SoundClip(group, id, clipName: id)));
        }

        return resources;
    }

    private static string PathOf(string name) => $"{Folder}/{name}.json";
}
