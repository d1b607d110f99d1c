namespace Velmora.Engine;

/// <summary>
/// Plays one clip at a time. Its state follows unscaled game time and never the device, so a run is the same with or without one.
/// </summary>
public sealed class AudioSource : Component
{
    private Playback? _playback;
    private float _position;
    private bool _paused;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();

            field = value;
        }
    }

    public bool Loop
    {
        get;
        set
        {
            field = value;
            _playback?.Loop = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value > 0 ? Math.Min(value, 1) : 0;
            _playback?.Volume = field;
        }
    } = 1;

    public AudioMixerGroup? Group { get; set; }

    public bool PlayOnCreate { get; set; } = true;

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Set on a stopped source, it is where the next <see cref="Play"/> begins.</summary>
    public float Position
    {
        get => _position;
        set
        {
            _position = Math.Clamp(value, 0, Clip?.Length ?? 0);
            EndPlayback();
            if (IsPlaying)
                StartPlayback();
        }
    }

    /// <summary>A source that is already playing starts over.</summary>
    public void Play()
    {
        if (Clip == null)
            return;

        if (IsPlaying)
            _position = 0;

        EndPlayback();
        SetState(playing: true);
        StartPlayback();
    }

    public void Stop()
    {
        EndPlayback();
        SetState(playing: false);
        _position = 0;
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        SetState(playing: false, paused: true);
        _playback?.Paused = true;
    }

    /// <summary>Does nothing unless the source is paused.</summary>
    public void Resume()
    {
        if (!_paused)
            return;

        SetState(playing: true);
        if (_playback == null)
            StartPlayback();
        else
            _playback.Paused = false;
    }

    protected override void OnCreate()
    {
        if (PlayOnCreate)
            Play();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying || Clip == null)
            return;

        _position += Time.UnscaledDelta;
        if (Loop)
            _position %= Clip.Length;
        else if (_position >= Clip.Length)
            Stop();
    }

    protected override void OnDisable() => Stop();

    private void SetState(bool playing, bool paused = false)
    {
        (IsPlaying, _paused) = (playing, paused);
        AudioOutput.SetPlaying(this, playing);
    }

    private void StartPlayback() => _playback = Clip == null ? null : AudioOutput.Start(Clip, _position, Volume, Loop);

    private void EndPlayback()
    {
        _playback?.Stopped = true;
        _playback = null;
    }
}
