namespace CoreGame;

/// <summary>One of the hero's spells. It removes itself when its last animation has played.</summary>
public sealed class GameLevelObjectProjectile : SortingStatic
{
    private const float ShrinkTime = 0.4f;

    private readonly Animator _animator;
    private readonly LoopingSound _soundJudge;

    private GameLevelObjectProjectile(Rig rig, string lastState) : base(rig)
    {
        _animator = new Animator(rig).AddHook(lastState, new SMSpellComplete());
        _soundJudge = Object.Attach(new LoopingSound());
    }

    public static GameLevelObjectProjectile Judgement() => new(new Rig("Spell"), "Explosion");

    public static GameLevelObjectProjectile OpenWave() => new(new Rig("OpenWave"), "Wave");

    public void Activate() => _soundJudge.Play(Sounds.Kestie.kestie_judge_loop);

    /// <summary>It has reached its cell.</summary>
    public void Complete()
    {
        _animator.SetTrigger("Explosion");
        _soundJudge.Stop();
    }

    /// <summary>It was dropped.</summary>
    public void Deactivate()
    {
        Object.TweenScale(0f, ShrinkTime).Then(ReadyToDestroy);
        _soundJudge.Stop();
    }

    public void ReadyToDestroy() => Object.DestroySafe();
}
