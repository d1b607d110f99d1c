using System.Diagnostics.CodeAnalysis;
using Velmora.Services;

namespace Velmora.SoundManager;

/// <summary>
/// Plays sound effects from a pool of sources, and music and ambient loops on a pair of sources each.
/// Its timers and fades survive <see cref="Tween.KillAll"/>. The component only provides an object for the sources.
/// </summary>
public sealed partial class SoundManager : Component
{
    /// <summary>Seconds within which a second play of a clip shares the first one's voice.</summary>
    private const float RepeatWindow = 0.2f;

    private static readonly Queue<Audio> Audios = [];
    private static readonly List<Audio> SoundsAudio = [];
    private static readonly Dictionary<string, Audio> UsedSounds = [];
    private static SoundManager? _instance;

    private SoundManager()
    {
        Object.Attach(new AudioListener());
        AudioMixer = AudioMixer.Load("DefaultAudioMixer");
        MusicMixerGroup = AudioMixer.FindGroup("Music");
        SoundMixerGroup = AudioMixer.FindGroup("Sound");
    }

    public static SoundManager Instance => _instance ??= Stage.Kept.Add(new SoundManager());

    /// <summary>Of sound effects and ambient loops.</summary>
    public static float GlobalSoundsVolume { get; private set; } = 1;

    public static AudioMixer? AudioMixer { get; private set; }

    public static AudioMixerGroup? MusicMixerGroup { get; private set; }

    public static AudioMixerGroup? SoundMixerGroup { get; private set; }

    private static SceneObject HostObject => Instance.Object;

    /// <summary>Within the repeat window nothing new is played, and the callback is dropped.</summary>
    [return: NotNullIfNotNull(nameof(clip))]
    public static Audio? PlaySound(AudioClip? clip, bool loop = false, Action? complete = null)
    {
        if (IsMissing(clip))
            return null;

        if (UsedSounds.TryGetValue(clip.Name, out var shared) && Time.UnscaledElapsed - shared.StartedAt < RepeatWindow)
        {
            shared.UsedCount++;
            return shared;
        }

        var audio = Start(clip, loop, complete);
        UsedSounds[clip.Name] = audio;
        SoundsAudio.Add(audio);
        return audio;
    }

    /// <summary>Plays on a voice of its own, out of reach of the repeat window, of stopping and of pausing.</summary>
    public static void PlaySoundInstant(AudioClip? clip)
    {
        if (!IsMissing(clip))
            Start(clip, loop: false, complete: null);
    }

    public static Audio PlayRandomSound(params AudioClip[] audioClips) => PlaySound(audioClips.Next());

    public static void StopAllSounds(float fadeOut = 0)
    {
        foreach (var audio in SoundsAudio.ToArray())
            audio.Fader.FadeOutAndStop(fadeOut, () => audio.Stop(force: true));
    }

    public static void SetSoundVolume(float volume, float fade = 0)
    {
        GlobalSoundsVolume = volume;
        foreach (var audio in SoundsAudio)
            audio.Fader.Follow(volume, fade);
        foreach (var idle in Audios)
            idle.Fader.SetVolume(volume);
        _ambient?.FadeTo(volume, fade);
    }

    public static void PauseAll()
    {
        _music?.Pause();
        _ambient?.Pause();
        SoundsAudio.ForEach(audio => audio.Pause());
    }

    public static void ResumeAll()
    {
        _music?.Resume();
        _ambient?.Resume();
        SoundsAudio.ForEach(audio => audio.Resume());
    }

    public static void ReleaseAudio(Audio audio)
    {
        audio.AudioSource.Stop();
        audio.Fader.SetVolume(GlobalSoundsVolume);
        if (audio.AudioSource.Clip is { } clip && UsedSounds.GetValueOrDefault(clip.Name) == audio)
            UsedSounds.Remove(clip.Name);

        SoundsAudio.Remove(audio);
        if (!Audios.Contains(audio))
            Audios.Enqueue(audio);
    }

    private static Audio Start(AudioClip clip, bool loop, Action? complete)
    {
        var audio = Audios.Count > 0 ? Audios.Dequeue() : new Audio(HostObject.Attach(new AudioSource()));
        audio.SetClip(clip, loop);
        audio.AudioSource.Group = SoundMixerGroup;
        audio.UsedCount++;
        audio.Play(complete);
        return audio;
    }

    private static bool IsMissing([NotNullWhen(false)] AudioClip? clip)
    {
        if (clip == null)
            Log.Error("Sound Manager: Audio clip is null, cannot play music");
        return clip == null;
    }
}
