namespace Velmora.Engine;

/// <summary>
/// Bones that carry sprites, from content/rigs (docs/animation.md). A pixel of art is a pixel under a canvas and a hundredth
/// of a unit in the world. Only its clocks run every frame: it is posed when it is drawn or asked about.
/// </summary>
public sealed partial class Rig : Renderer
{
    // Rigs of one kind start their ambient animation this share of it apart, so that they do not blink in step.
    private const float AmbientStagger = 0.618f;

    private static int _madeSoFar;

    private readonly List<(int Track, ClipPlayback Playback)> _tracks = [];
    private readonly Action<string> _raiseEvent;
    private readonly Pose _pose;
    private readonly Pose _shown;
    private float _ambientTime;
    private ClipPlayback? _fadingOut;
    private float _fadeLength;
    private float _fadeLeft;

    /// <exception cref="ContentException">The rig's file is missing or broken.</exception>
    public Rig(string name) : this(RigData.Load(name))
    {
    }

    internal Rig(RigData data)
    {
        Data = data;

        // Made with it, so that the frame that first shows it has nothing to make: a level's rigs are made behind the curtain.
        (_pose, _shown) = (new Pose(data), new Pose(data));
        _raiseEvent = eventName => Event?.Invoke(eventName);
        _ambientTime = _madeSoFar++ * AmbientStagger % 1f * (data.Ambient?.Length ?? 0f);
        if (data.Start != null)
            Play(data.Start.Name);
    }

    /// <summary>An animation has reached its end; a loop does so at every round.</summary>
    public event Action<ClipPlayback>? Completed;

    /// <summary>An animation has passed the event of this name.</summary>
    public event Action<string>? Event;

    public static IReadOnlyList<string> AllNames => Content.List("rigs", ".json");

    public IEnumerable<Clip> Animations => Data.Animations.Values;

    public float TimeScale { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>What is seen: the animation on the highest track. Once complete, it holds its last pose.</summary>
    public ClipPlayback? Current => _tracks.Count > 0 ? _tracks[^1].Playback : null;

    internal RigData Data { get; }

    internal Animator? Animator { get; set; }

    public bool HasAnimation(string name) => Data.Animations.ContainsKey(name);

    public ClipPlayback? GetTrack(int track) => _tracks.Find(entry => entry.Track == track).Playback;

    /// <summary>Plays on track 0, looping if the animation was made to.</summary>
    /// <param name="fade">Seconds of cross-fade from the present pose.</param>
    public ClipPlayback Play(string name, float fade = 0f) => Play(0, name, Data.Animation(name).IsLooping, fade);

    /// <summary>Replaces what the track plays. A higher track takes over the pose; lower ones run on unseen.</summary>
    public ClipPlayback Play(int track, string name, bool loop, float fade = 0f)
    {
        var playback = new ClipPlayback(Data.Animation(name), loop, _raiseEvent);
        BeginFade(fade);
        for (var i = _tracks.Count - 1; i >= 0; i--)
        {
            // What has ended beneath can never be seen again, and a caller may count tracks up for ever.
            var (other, playing) = _tracks[i];
            if (other == track || (other < track && playing.IsComplete))
            {
                playing.IsReplaced = true;
                _tracks.RemoveAt(i);
            }
        }

        _tracks.Insert(_tracks.FindLastIndex(entry => entry.Track < track) + 1, (track, playback));
        return playback;
    }

    /// <summary>Stands as a new copy of it would: its start animation from the beginning, or its rest pose. For a copy used again.</summary>
    public void Restart()
    {
        foreach (var (_, playing) in _tracks)
            playing.IsReplaced = true;

        _tracks.Clear();
        (_fadingOut, _fadeLeft, _fadeLength) = (null, 0f, 0f);
        if (Data.Start != null)
            Play(Data.Start.Name);
    }

    protected override void OnAnimate()
    {
        var seconds = TimeScale * (UseUnscaledTime ? Time.UnscaledDelta : Time.Delta);
        if (Data.Ambient != null)
            _ambientTime = (_ambientTime + seconds) % Data.Ambient.Length;

        _fadeLeft -= seconds;
        for (var i = 0; i < _tracks.Count && !IsDestroyed; i++)
        {
            var playback = _tracks[i].Playback;
            if (playback.Advance(seconds))
                Log.Guard(Completed, playback);
        }

        Animator?.Step();
    }

    private void BeginFade(float seconds)
    {
        // An animation that was replaced before it was ever seen is nothing to fade from.
        if (_fadeLeft <= 0f || _fadeLeft < _fadeLength)
            _fadingOut = Current;

        _fadeLeft = _fadeLength = seconds;
    }
}
