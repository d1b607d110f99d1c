namespace Velmora.SoundManager;

/// <summary>Two sources that take turns, so that one clip can fade out while the next fades in.</summary>
internal sealed class SourcePair(Fader first, Fader second, Func<float> targetVolume)
{
    private Fader _previous = first;

    /// <summary>The step that the newest clip is waiting on: the old clip's fade-out, or its own fade-in.</summary>
    private Tween? _entry;

    public Fader Current { get; private set; } = second;

    public void Play(AudioClip clip, bool loop, float fadeIn, float fadeOut, BlendType blendType, Action? complete)
    {
        (_previous, Current) = (Current, _previous);
        Current.FadeOutAndStop(0);
        if (blendType == BlendType.Fade && fadeOut > 0 && _previous.Source.IsPlaying)
        {
            _entry = _previous.FadeOutAndStop(fadeOut, () => Start(clip, loop, fadeIn, complete));
            return;
        }

        _previous.FadeOutAndStop(fadeOut);
        Start(clip, loop, fadeIn, complete);
    }

    public void StopBoth(float fadeOut)
    {
        _previous.FadeOutAndStop(fadeOut);
        Current.FadeOutAndStop(fadeOut);
    }

    /// <summary>Cuts the newest clip's entry short and fades from there.</summary>
    public void FadeTo(float volume, float seconds)
    {
        _entry?.Complete();
        if (_entry is not { IsActive: true })
            Current.Follow(volume, seconds);
    }

    public void Pause()
    {
        Current.Pause();
        _previous.Pause();
    }

    public void Resume()
    {
        Current.Resume();
        _previous.Resume();
    }

    private void Start(AudioClip clip, bool loop, float fadeIn, Action? complete)
    {
        Current.SetVolume(0);
        Current.Source.Loop = loop;
        Current.Source.Clip = clip;
        Current.Source.Play();
        _entry = Current.FadeTo(targetVolume(), fadeIn, complete);
    }
}
