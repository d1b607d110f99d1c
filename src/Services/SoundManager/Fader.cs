namespace Velmora.SoundManager;

/// <summary>A source with at most one fade at a time, so that an old fade never stops or turns up a newer clip.</summary>
internal sealed class Fader(AudioSource source)
{
    private Tween? _fade;

    public AudioSource Source { get; } = source;

    /// <summary>Still audible, but on its way to a stop.</summary>
    public bool IsLeaving { get; private set; }

    public void SetVolume(float volume)
    {
        Cancel();
        Source.Volume = volume;
    }

    /// <summary>Without a duration it is done within the call, and there is no tween.</summary>
    public Tween? FadeTo(float volume, float seconds, Action? then = null)
    {
        Cancel();
        if (seconds > 0)
            return _fade = Tween.Value(null, () => Source.Volume, value => Source.Volume = value, volume, seconds)
                .Essential().Then(then);

        Source.Volume = volume;
        then?.Invoke();
        return null;
    }

    /// <summary>Follows a change of the global volume, unless the source is on its way to a stop.</summary>
    public void Follow(float volume, float seconds)
    {
        if (!IsLeaving)
            FadeTo(volume, seconds);
    }

    public Tween? FadeOutAndStop(float seconds, Action? then = null)
    {
        var fade = FadeTo(0, Source.IsPlaying ? seconds : 0, () =>
        {
            IsLeaving = false;
            Source.Stop();
            then?.Invoke();
        });
        IsLeaving = fade != null;
        return fade;
    }

    public void Pause()
    {
        Source.Pause();
        _fade?.Pause();
    }

    public void Resume()
    {
        Source.Resume();
        _fade?.Resume();
    }

    private void Cancel()
    {
        _fade?.Kill();
        IsLeaving = false;
    }
}
