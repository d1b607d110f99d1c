/*
 * Builds one lookup table from the clips of all sound-resource files and serves it through a
 * static Get. Constructing an instance registers it as the singleton and fills the dictionaries,
 * so this has to happen before the first Get.
 */
using Velmora.Services;

namespace Velmora.SoundManager;

/// <summary>Every clip of every sound-resource file, by identifier. <see cref="Sounds"/> is the typed way in.</summary>
public class SoundsResourcesRuntime : Singleton<SoundsResourcesRuntime>
{
    private readonly Dictionary<SoundGroup, List<SoundClip>> _soundsByGroup = [];
    private readonly Dictionary<string, SoundClip> _soundByName = [];

    public SoundsResourcesRuntime() : this(SoundResources.LoadAll())
    {
    }

    internal SoundsResourcesRuntime(SoundResources[] sounds)
    {
        _instance = this;
        // An empty array is only logged: the instance exists with empty tables, and each later Get
        // throws for an unknown key.
        if (sounds.Length == 0)
            Log.Error("DON'T FIND ANY SOUND RESOURCES FILE");
        Init(sounds);
    }

    /// <exception cref="KeyNotFoundException">The identifier is unknown, or the game has not booted.</exception>
    public static AudioClip Get(string soundId) =>
        Instance?._soundByName[soundId].Clip ?? throw new KeyNotFoundException($"Sound {soundId} was asked for before start-up");

    private void Init(SoundResources[] sounds)
    {
        foreach (var sound in sounds.SelectMany(resources => resources.SoundsList))
        {
            _soundsByGroup.TryAdd(sound.Group, []);
            _soundsByGroup[sound.Group].Add(sound);
            // The first clip with an identifier keeps it. A later duplicate is logged and stays in
            // its group's list, but Get does not return it.
            if (!_soundByName.TryAdd(sound.Id, sound))
                Log.Error($"[Sounds] Sound {sound.ClipName}alrady contains, to fix this error, you can rename one file");
        }
    }
}
