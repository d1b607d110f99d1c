namespace CoreGame;

/// <summary>What the rules and the display know of a boss: he stands over the board and loses a life to each judged spirit.</summary>
public abstract class BossObject(Rig skeleton) : SortingStatic(skeleton)
{
    /// <summary>His entrance is over.</summary>
    public event Action? IsReadyToPlay;

    /// <summary>One of his waves has ended.</summary>
    public event Action? OnBossActionFinish;

    public event Action? OnBossActivated;

    public event Action? OnBossDie;

    /// <summary>Raised with the share of his lives that is left.</summary>
    public event Action<float>? OnLifeChangePercent;

    public BalanceBossModel? BalanceBoss { get; set; }

    // His skull, above where he stands, in world units.
    private static readonly Vector2 FaceCenter = new(0f, 0.45f);
    private static readonly Vector2 FaceSize = new(1.4f, 1.2f);

    public virtual Vector2 Center => Skeleton.FindBone("bone8")?.WorldPosition ?? Object.Position;

    public Rect FaceBounds => Rect.Around(Object.Position + FaceCenter, FaceSize);

    protected Rig Skeleton => (Rig)Renderer!;

    public abstract void Activate();

    /// <summary>Has his art, and that of all he brings on, made at the size it is shown at before he first shows it.</summary>
    public virtual void PrepareArt() => Skeleton.Prepare();

    /// <summary>One hit.</summary>
    public abstract void DoDamage();

    /// <summary>He is beaten.</summary>
    public abstract void OnBossEnd();

    protected void RaiseReadyToPlay() => IsReadyToPlay.SafeRaise();

    protected void RaiseActionFinish() => OnBossActionFinish.SafeRaise();

    protected void RaiseActivated() => OnBossActivated.SafeRaise();

    protected void RaiseDie() => OnBossDie.SafeRaise();

    protected void RaiseLifeChange(float share) => OnLifeChangePercent.SafeRaise(share);
}
