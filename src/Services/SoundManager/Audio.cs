namespace Velmora.SoundManager;

/// <summary>A pooled source that plays one sound. Whoever starts a loop keeps it and stops it, once.</summary>
public class Audio
{
    /// <summary>How many plays share this source; 0 while it is idle.</summary>
    public int UsedCount;

    private Tween? _delayedCall;

    public Audio(AudioSource audioSource)
    {
        Fader = new Fader(audioSource);
        audioSource.PlayOnCreate = false;
        audioSource.Stop();
        audioSource.Volume = SoundManager.GlobalSoundsVolume;
    }

    public AudioSource AudioSource => Fader.Source;

    public bool Playing => AudioSource.IsPlaying;

    internal Fader Fader { get; }

    /// <summary>On the scale of <see cref="Time.UnscaledElapsed"/>.</summary>
    internal double StartedAt { get; private set; }

    public void SetClip(AudioClip clip, bool loop)
    {
        AudioSource.Loop = loop;
        AudioSource.Clip = clip;
        UsedCount = 0;
    }

    public void Play(Action? complete)
    {
        AudioSource.Stop();
        AudioSource.Play();
        StartedAt = Time.UnscaledElapsed;
        StopAtEndOfClip(complete);
    }

    /// <summary>The callback given to <see cref="Play"/> is dropped.</summary>
    public void Pause()
    {
        Fader.Pause();
        _delayedCall?.Kill();
    }

    public void Resume()
    {
        Fader.Resume();
        StopAtEndOfClip(null);
    }

    /// <summary>Gives up one use, or with <paramref name="force"/> all of them. The last one silences the source.</summary>
    public void Stop(bool force = false)
    {
        UsedCount--;
        if (force && UsedCount > 0)
            UsedCount = 0;
        if (UsedCount == 0)
            Release();
    }

    public void Release()
    {
        _delayedCall?.Kill();
        SoundManager.ReleaseAudio(this);
    }

    private void StopAtEndOfClip(Action? complete)
    {
        _delayedCall?.Kill();
        if (AudioSource is { Loop: false, Clip: { } clip })
            _delayedCall = Tween.After(null, clip.Length - AudioSource.Position, () => Stop(force: true))
                .Then(complete).Unscaled().Essential();
    }
}
