namespace Velmora.Engine;

/// <summary>Where the sources meet the host's audio device. Until <see cref="Enable"/>, nothing is synthesised or mixed.</summary>
public static class AudioOutput
{
    public const int SampleRate = Signal.Rate;

    private static readonly MixBus Bus = new();
    private static readonly List<AudioSource> Sources = [];
    private static bool _enabled;

    /// <summary>The sources that are playing, oldest first, with or without a device.</summary>
    public static IReadOnlyList<AudioSource> Playing => Sources;

    /// <summary>The host has a device and will call <see cref="Mix"/>. Starts making the effects on a worker; music is made when it plays.</summary>
    public static void Enable()
    {
        _enabled = true;
        Task.Run(WarmEffects);
    }

    /// <summary>Fills the buffer with the next stretch of sound. Called on the device's thread.</summary>
    public static void Mix(Span<float> interleavedStereo) => Bus.Mix(interleavedStereo);

    internal static void SetPlaying(AudioSource source, bool playing)
    {
        Sources.Remove(source);
        if (playing)
            Sources.Add(source);
    }

    /// <summary>Null without a device.</summary>
    internal static Playback? Start(AudioClip clip, float position, float volume, bool loop)
    {
        if (!_enabled)
            return null;

        // The playback first: music is kept only for a clip that something plays.
        var playback = new Playback(clip, position, volume, loop);
        clip.Prepare();
        Bus.Add(playback);
        return playback;
    }

    // A broken score ends this quietly: the game meets the same error, and reports it, when it loads the clip itself.
    private static void WarmEffects()
    {
        var effects = AudioClip.Names.Select(AudioClip.Load).Where(clip => !clip.IsMusic);
        foreach (var clip in effects.OrderBy(clip => clip.Length))
            _ = clip.Samples;
    }
}
