namespace CoreGame;

/// <summary>Runs the hero's skills, one at a time, and blocks input while one lasts.</summary>
public sealed class GameLevelSkillsController(GameLevelLogic logic) : Component
{
    private const float WaveOpenDelay = 0.3f;

    private ESkills _currentSkill;
    private Action? _callback;
    private bool _isThrown;

    /// <summary>The judge spell is raised and not yet thrown.</summary>
    public bool IsAiming => _currentSkill == ESkills.JudgeGhost && !_isThrown;

    private GameLevelMainHero Hero => logic.GameBoard.MainHero;

    public void SkillActivate(ESkills skill, GameLevelTileController tile, Action? callback = null)
    {
        (_currentSkill, _callback, _isThrown) = (skill, callback, false);
        logic.Block(InputBlock.Skill);
        if (skill == ESkills.JudgeGhost)
            Hero.ActivateJudgeGhost(tile);
        else if (skill == ESkills.OpenWave)
            SkillOpenWave(tile);
    }

    /// <summary>Throws the raised spell at a closed neighbour. Anything else, or no tile, drops it at no cost.</summary>
    public void SkillJudgeGhostSelected(GameLevelTileController? tile)
    {
        if (!IsAiming)
            return;

        Hero.DeactivateJudgeTiles();
        if (tile is { IsOpen: false } && logic.Movement.CurrentTile.IsNeighbor(tile))
        {
            _isThrown = true;
            Hero.JudgeGhost(tile, tile.IsGhost, () => SkillJudgeGhost(tile));
        }
        else
        {
            Hero.DeactivateJudgeGhost();
            FinishSkill();
        }
    }

    private void SkillJudgeGhost(GameLevelTileController tile)
    {
        // The end wave may have reached the tile while the spell flew.
        if (tile is { IsGhost: true, IsOpening: false })
        {
            // A judged spirit keeps its tag, so the numbers around it stay true.
            tile.RemoveTag(ETileTag.Close);
            tile.Fog?.JudgeGhost();
            logic.AttackBoss(tile);
        }

        FinishSkill();
    }

    private void SkillOpenWave(GameLevelTileController tile)
    {
        CreateOpenWaveSpell(tile.Size.X, tile.Position);
        var closed = tile.CircleNeighbors.FindAll(neighbour => !neighbour.IsOpen);
        var wave = new Countdown(closed.Count, FinishSkill);
        foreach (var neighbour in closed)
            InvokeAfter(WaveOpenDelay, () => logic.OnlyOpenTileLogic(neighbour, _ => wave.Signal()));
    }

    private void CreateOpenWaveSpell(float scale, Vector2 position)
    {
        var spell = logic.Object.Add(GameLevelObjectProjectile.OpenWave().Scaled(scale));
        spell.Object.Position = position;
        spell.SetupSorting(DrawOrder.Spell);
    }

    private void FinishSkill()
    {
        _currentSkill = ESkills.None;
        logic.Unblock(InputBlock.Skill);
        _callback.SafeRaise();
    }
}
