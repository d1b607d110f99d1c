/*
 * Plays music and ambient loops, each on its own SourcePair that PairOf creates on first use. The
 * play methods reject a null clip and leave blending to the pair; stopping, fading and
 * synchronizing act on pairs that already exist and otherwise do nothing to them. Music follows
 * GlobalMusicVolume, while ambient follows GlobalSoundsVolume.
 */
using Velmora.Services;

namespace Velmora.SoundManager;

public sealed partial class SoundManager
{
    private static SourcePair? _music;
    private static SourcePair? _ambient;

    public static float GlobalMusicVolume { get; private set; } = 1;

    /// <summary>Asking for the music that is playing changes nothing. The callback runs once the clip has faded in.</summary>
    public static void PlayMusic(
        AudioClip? clip, bool loop = true, float fadeIn = 1, float currentMusicFadeOut = 1,
        BlendType blendType = BlendType.Crossfade, Action? complete = null)
    {
        // A clip that is already fading out does not count as playing, so asking for it again
        // starts it anew. When the request is ignored, its callback is dropped as well.
        if (clip != null && _music?.Current is { IsLeaving: false, Source.IsPlaying: true } current && current.Source.Clip == clip)
            Log.Warning($"SoundManager: Audio clip {clip.Name} is already playing.");
        else if (!IsMissing(clip))
            PairOf(MusicType.Regular).Play(clip, loop, fadeIn, currentMusicFadeOut, blendType, complete);
    }

    public static void PlayRandomMusic(
        bool loop, float fadeIn, float currentMusicFadeOut, BlendType blendType, params AudioClip[] audioClips) =>
        PlayMusic(audioClips.Next(), loop, fadeIn, currentMusicFadeOut, blendType);

    /// <summary>
    /// Unlike PlayMusic, this has no check for the same clip: asking again moves to the other
    /// source and starts the clip from there.
    /// </summary>
    public static void PlayAmbient(
        AudioClip? clip, bool loop = true, float fadeIn = 1, float currentMusicFadeOut = 1,
        BlendType blendType = BlendType.Crossfade, Action? complete = null)
    {
        if (!IsMissing(clip))
            PairOf(MusicType.Ambient).Play(clip, loop, fadeIn, currentMusicFadeOut, blendType, complete);
    }

    public static void StopMusic(float fadeOut = 0) => _music?.Current.FadeOutAndStop(fadeOut);

    public static void StopAmbient(float fadeOut = 0) => _ambient?.StopBoth(fadeOut);

    public static void SetMusicVolume(float volume, float fade = 0)
    {
        // Set before the fade, because the pair may start a waiting clip during FadeTo, and that
        // clip's fade-in reads this value.
        GlobalMusicVolume = volume;
        _music?.FadeTo(volume, fade);
    }

    /// <summary>Brings music and ambient loops to a share of their global volumes, which stay as they are.</summary>
    public static void FadeSounds(float volumeFactor, float fadeTime)
    {
        _ambient?.FadeTo(GlobalSoundsVolume * volumeFactor, fadeTime);
        _music?.FadeTo(GlobalMusicVolume * volumeFactor, fadeTime);
    }

    /// <summary>Puts the ambient loop in step with the music.</summary>
    public static void SynchronizeAmbient()
    {
        // The remainder handles music that has run longer than the ambient clip: music at 95 with
        // a clip of length 30 gives position 5.
        if (_music != null && _ambient?.Current.Source is { Clip: { } clip } ambient)
            ambient.Position = _music.Current.Source.Position % clip.Length;
    }

    /// <summary>
    /// The volume is passed as a function so that each fade-in reads the global value of that
    /// moment, not the one from when the pair was made.
    /// </summary>
    private static SourcePair PairOf(MusicType type) => type == MusicType.Regular
        ? _music ??= new SourcePair(AddMusicSource(), AddMusicSource(), () => GlobalMusicVolume)
        : _ambient ??= new SourcePair(AddMusicSource(), AddMusicSource(), () => GlobalSoundsVolume);

    /// <summary>
    /// HostObject is evaluated before the initializer, so a first call creates the manager, whose
    /// constructor sets MusicMixerGroup before it is read here.
    /// </summary>
    private static Fader AddMusicSource() => new(HostObject.Attach(new AudioSource { Volume = 0, Group = MusicMixerGroup }));
}
