namespace Velmora.SoundManager;

/// <summary>A clip under the identifier that the code asks for.</summary>
public class SoundClip(SoundGroup group, string id, string clipName)
{
    public readonly SoundGroup Group = group;
    public readonly string Id = id;
    public readonly string ClipName = clipName;

    /// <summary>Read on first use, which keeps the scores out of the start-up.</summary>
    public AudioClip Clip => field ??= AudioClip.Load(ClipName);
}
