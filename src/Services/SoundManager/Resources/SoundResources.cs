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

    private static SoundResources Load(string name)
    {
        var resources = new SoundResources();
        foreach (var (groupName, ids) in Content.ReadJson<Dictionary<string, string[]>>($"{Folder}/{name}.json"))
        {
            var group = new SoundGroup(groupName);
            resources.Groups.Add(group);
            resources.SoundsList.AddRange(ids.Select(id => new SoundClip(group, id, clipName: id)));
        }

        return resources;
    }
}
