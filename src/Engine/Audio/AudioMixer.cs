namespace Velmora.Engine;

/// <summary>The groups that sources are routed to.</summary>
public sealed class AudioMixer
{
    private static readonly AudioMixer Default = new("DefaultAudioMixer", [new("Music"), new("Sound")]);

    private readonly AudioMixerGroup[] _groups;

    private AudioMixer(string name, AudioMixerGroup[] groups) => (Name, _groups) = (name, groups);

    public string Name { get; }

    /// <exception cref="ContentException">There is no such mixer.</exception>
    public static AudioMixer Load(string name) =>
        name == Default.Name ? Default : throw new ContentException($"There is no audio mixer named {name}");

    /// <exception cref="ContentException">The mixer has no such group.</exception>
    public AudioMixerGroup FindGroup(string name) =>
        Array.Find(_groups, group => group.Name == name) ?? throw new ContentException($"{Name} has no group named {name}");
}
