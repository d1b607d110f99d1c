namespace Velmora.Engine;

/// <summary>Plays one <see cref="Engine.Clip"/> at a time on scene objects. What a clip has set stays when it ends.</summary>
public sealed class ClipPlayer(Clip? clip = null) : Component
{
    private readonly Dictionary<string, SceneObject> _targetsByPath = [];
    private readonly Dictionary<SceneObject, Vector2> _restPositions = [];
    private ClipPlayback? _playback;
    private bool _isPlaying;

    public event Action<string>? Event;

    /// <summary>Raised when a clip has run to its end; for a loop, at every round.</summary>
    public event Action<Clip>? Completed;

    /// <summary>What <see cref="Play"/> starts. Another clip stops the one that plays.</summary>
    public Clip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();

            field = value;
        }
    } = clip;

    public bool PlayOnEnable { get; set; }

    /// <summary>At 0 the clip stands still but counts as playing.</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Never true on an inactive object, so that nothing waits for a clip that cannot end.</summary>
    public bool IsPlaying => _isPlaying && IsRunning && !IsDestroyed;

    /// <summary>Seconds into the clip. Setting it skips events and shows at the next frame or <see cref="Sample"/>.</summary>
    public float Time
    {
        get => _playback?.Time ?? 0f;
        set => Current?.Time = value;
    }

    public float NormalizedTime
    {
        get => _playback?.NormalizedTime ?? 0f;
        set => Current?.NormalizedTime = value;
    }

    private ClipPlayback? Current => _playback ??= Clip == null ? null : new ClipPlayback(Clip, Clip.IsLooping, name => Event?.Invoke(name));

    /// <summary>Starts the given clip, or else the present one, from its beginning, and poses its first frame at once.</summary>
    public void Play(Clip? next = null)
    {
        Stop();
        Clip = next ?? Clip;
        _isPlaying = Clip != null;
        Sample();
    }

    /// <summary>Stops and rewinds; the objects stay as they are.</summary>
    public void Stop()
    {
        _playback?.IsReplaced = true;
        (_playback, _isPlaying) = (null, false);
    }

    /// <summary>Poses the objects for <see cref="Time"/>, playing or not.</summary>
    public void Sample()
    {
        if (Current is not { Clip: var sampled, Time: var time })
            return;

        foreach (var curve in sampled.Curves)
        {
            if (curve.TrySample(sampled, time, out var value) && TargetOf(curve.Target) is { IsDestroyed: false } target)
                Apply(sampled, curve, target, value);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnAnimate()
    {
        if (!IsPlaying || Current is not { } playback)
            return;

        var ended = playback.Advance(Speed * (UseUnscaledTime ? Engine.Time.UnscaledDelta : Engine.Time.Delta));
        if (playback.IsReplaced)
            return;

        _isPlaying = !playback.IsComplete;
        Sample();
        if (ended)
            Completed?.Invoke(playback.Clip);
    }

    private static void Recolor(Renderer? renderer, ClipProperty channel, float value) => renderer?.Color = channel switch
    {
        ClipProperty.Red => renderer.Color with { R = value },
        ClipProperty.Green => renderer.Color with { G = value },
        ClipProperty.Blue => renderer.Color with { B = value },
        _ => renderer.Color with { A = value },
    };

    private SceneObject? TargetOf(ClipTarget target)
    {
        if (target.Object != null)
            return target.Object;

        if (!_targetsByPath.TryGetValue(target.Name, out var found) && (found = Object.Find(target.Name)) != null)
            _targetsByPath[target.Name] = found;

        return found;
    }

    private Vector2 RestOf(SceneObject target)
    {
        _restPositions.TryAdd(target, target.AnchoredPosition);
        return _restPositions[target];
    }

    private void Apply(Clip sampled, Curve curve, SceneObject target, float value)
    {
        switch (curve.Property)
        {
            case ClipProperty.X: target.AnchoredPosition = target.AnchoredPosition with { X = RestOf(target).X + value }; break;
            case ClipProperty.Y: target.AnchoredPosition = target.AnchoredPosition with { Y = RestOf(target).Y + value }; break;
            case ClipProperty.AnchoredX: target.AnchoredPosition = target.AnchoredPosition with { X = value }; break;
            case ClipProperty.AnchoredY: target.AnchoredPosition = target.AnchoredPosition with { Y = value }; break;
            case ClipProperty.Rotation: target.LocalRotation = value; break;
            case ClipProperty.ScaleX: target.LocalScale = target.LocalScale with { X = value }; break;
            case ClipProperty.ScaleY: target.LocalScale = target.LocalScale with { Y = value }; break;
            case ClipProperty.Width: target.Size = target.Size with { X = value }; break;
            case ClipProperty.Height: target.Size = target.Size with { Y = value }; break;
            case ClipProperty.Alpha: (target.Get<CanvasGroup>() ?? target.Attach(new CanvasGroup())).Alpha = Math.Clamp(value, 0f, 1f); break;
            case ClipProperty.Visible: target.SetActive(value > 0f); break;
            case ClipProperty.Sprite: target.Get<ISpriteHolder>()?.Sprite = sampled.Sprites[(int)value]; break;
            case ClipProperty.Custom: curve.Setter?.Invoke(value); break;
            default: Recolor(target.Get<Renderer>(), curve.Property, value); break;
        }
    }
}
