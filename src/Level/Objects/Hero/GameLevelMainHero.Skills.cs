namespace CoreGame;

public sealed partial class GameLevelMainHero
{
    /// <summary>Seconds that the judge spell flies.</summary>
    private const float ProjectileSpeed = 0.5f;

    private readonly List<GameLevelTileController> _judgeGhostActiveTiles = [];
    private GameLevelObjectProjectile? _currentProjectile;
    private Action? _waveActivated;

    /// <summary>Raises the spell, and makes the fog beside his tile pulse.</summary>
    public void ActivateJudgeGhost(GameLevelTileController tile)
    {
        _currentProjectile = CreateSpell();
        _animator.SetTrigger("Activate");
        _judgeGhostActiveTiles.AddRange(tile.CrossNeighbors.Where(neighbour => !neighbour.IsOpen));
        _judgeGhostActiveTiles.ForEach(neighbour => neighbour.Select());
    }

    public void DeactivateJudgeTiles()
    {
        _judgeGhostActiveTiles.ForEach(tile => tile.Deselect());
        _judgeGhostActiveTiles.Clear();
    }

    /// <summary>Drops the raised spell.</summary>
    public void DeactivateJudgeGhost()
    {
        if (TakeSpell() is not { } spell)
            return;

        _animator.SetTrigger("Deactivate");
        spell.Deactivate();
    }

    /// <summary>Throws the raised spell. If it finds no spirit, the fog opens and the chain lashes back at him.</summary>
    public void JudgeGhost(GameLevelTileController tile, bool isEnemy, Action callback)
    {
        if (TakeSpell() is not { } spell)
            return;

        _animator.SetTrigger("JudgeGhost");
        Pet?.PetAction();
        spell.Object.SetParent(Object.Parent, keepWorldPlacement: true);
        spell.Object.TweenPosition(tile.Position, ProjectileSpeed).Eased(Ease.InCirc).Then(() =>
        {
            spell.Complete();
            if (isEnemy)
                callback();
            else
                Misjudge(tile, callback);
        });
    }

    /// <summary>Starts the open wave. Until <see cref="SkillEnd"/>, spirits' damage is gathered instead of taken.</summary>
    /// <param name="callback">Runs at the moment when he casts.</param>
    public void ActivateWave(Action callback)
    {
        (AccumulateDamage, _isSkillDamage, _waveActivated) = (0, true, callback);
        SoundManager.PlaySound(Sounds.Kestie.kestie_jump);
        _animator.SetTrigger("SpellOpenWave");
        Pet?.PetAction();
    }

    public void SMWaveActivated() => RaiseOnce(ref _waveActivated);

    /// <param name="enemies">The number for the pet to show.</param>
    public void SkillEnd(int enemies)
    {
        _isSkillDamage = false;
        Take(AccumulateDamage);
        Pet?.SetupHintsCount(enemies);
    }

    private GameLevelObjectProjectile CreateSpell()
    {
        _spellPosition.LocalPosition = _animationSkeleton.FindBone("Spell")?.RigPosition ?? default;
        var spell = _spellPosition.Add(GameLevelObjectProjectile.Judgement());
        spell.SetupSorting(DrawOrder.Spell);
        spell.Activate();
        return spell;
    }

    private GameLevelObjectProjectile? TakeSpell()
    {
        var spell = _currentProjectile;
        _currentProjectile = null;
        return spell.IsAlive() ? spell : null;
    }

    private void Misjudge(GameLevelTileController tile, Action callback)
    {
        if (tile.IsAngel)
        {
            Log.Error("Сделать анимацию, когда игрок атаковал в тумане ангела, расзеивание с ангелом");
            tile.RemoveAngel();
        }

        tile.Open(ETileOpenType.Empty, this, _ =>
        {
            _animator.SetTrigger("ReceiveDamage");
            SoundManager.PlaySound(Sounds.Kestie.kestie_curcuit_brake);
            TakeOrGather(ServiceCharacters.ChainDamage);
            InvokeAfter(_animator.NormalizedTime, callback);
            Log.Error("спавн частиц сердца которые потерял гг от урона ответки цепи");
        });
    }
}
