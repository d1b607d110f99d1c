/*
 * Shows the portal and drives its rig by triggers. OnActivate opens it with sound and its own draw
 * order, a press on the trigger collider raises OnClick, and OnFinish plays the closing. OnFinish
 * does not raise the EndLevel event itself; that happens only when SMEndLevel is called.
 */
namespace CoreGame;

/// <summary>The way out of a story, behind its last boss.</summary>
public sealed class GameLevelObjectPortal : SortingStatic
{
    private const float CloseDelay = 0.5f;
    private const float SilenceDelay = 1.5f;
    private const int BehindTheHero = -100;

    private readonly Animator _animator;
    private readonly SceneObject _finishPosition;
    private readonly LoopingSound _playSounds;

    public GameLevelObjectPortal()
    {
        var rig = Object.Add(new Rig("Portal"));
        Renderer = rig;
        _animator = new Animator(rig).AddHook("EndLevel", new SMPortalEndLevel());
        // A hero of size 1 ends exactly on this point; one of size 1.5 ends 0.5 lower, because
        // FinishPosition subtracts size - 1.
        _finishPosition = Object.Add(new SceneObject("FinishPosition").At(0f, -0.45f));
        _playSounds = Object.Attach(new LoopingSound());
        Object.Attach(new CircleCollider(1.4f) { IsTrigger = true }).Pressed += () => OnClick.SafeRaise();
    }

    public event Action? OnClick;

    /// <summary>It has closed behind the hero.</summary>
    public event Action? EndLevel;

    /// <summary>
    /// Falls back to the object's own position when the rig has no such bone.
    /// </summary>
    public Vector2 Center => _animator.Rig.FindBone("Portal")?.WorldPosition ?? Object.Position;

    /// <summary>Where a hero of that size ends his walk.</summary>
    public Vector2 FinishPosition(float size) => _finishPosition.Position - new Vector2(0f, size - 1f);

    public void OnActivate()
    {
        _playSounds.Play(Sounds.Effect.portal_loop_Holy_Cast_Loop_1_);
        SoundManager.PlaySound(Sounds.Effect.portal_in_Healing_02_);
        _animator.SetTrigger("Finish");
        SetupSorting(DrawOrder.OpenPortal);
    }

    /// <summary>Stays behind whoever is walking in.</summary>
    public void PrepareForFinish(SortingDynamic target) =>
        Object.Attach(new SetAlwaysTop { Self = Renderer }).Setup(target, BehindTheHero);

    public void OnFinish()
    {
        // Both delays count from this call, so the loop falls silent one second after the closing
        // trigger.
        InvokeAfter(CloseDelay, () => _animator.SetTrigger("EndLevel"));
        InvokeAfter(SilenceDelay, () =>
        {
            _playSounds.Stop();
            SoundManager.PlaySound(Sounds.Effect.portal_in_Healing_02_);
        });
    }

    public void SMEndLevel() => EndLevel.SafeRaise();
}
