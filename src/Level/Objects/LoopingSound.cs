namespace CoreGame;

/// <summary>A loop that is stopped exactly once, at the latest when its object goes.</summary>
public sealed class LoopingSound : Component
{
    private Audio? _audio;

    public void Play(AudioClip clip)
    {
        Stop();
        _audio = SoundManager.PlaySound(clip, loop: true);
    }

    public void Stop()
    {
        _audio?.Stop(false);
        _audio = null;
    }

    protected override void OnDestroy() => Stop();
}
