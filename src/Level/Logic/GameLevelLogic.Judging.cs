namespace CoreGame;

// The hero's two skills: judging a closed neighbour, and the wave that opens his whole block.
public partial class GameLevelLogic
{
    private const float BossHitSpeed = 12f;
    private const float BossHitGrowTime = 0.5f;
    private const float BossHitBurstTime = 0.15f;

    private static readonly Vector2 BossHitScatter = new(3f, 0.5f);

    /// <summary>The press has become a long one, so its drag aims instead of swiping.</summary>
    private bool _isLongTap;

    /// <summary>The long press waits for the walk to end.</summary>
    private bool _isCheckForDragLogic;

    /// <summary>Degrees anticlockwise from the right to the target, as seen from the position.</summary>
    public static float AngleTo(Vector2 position, Vector2 target) =>
        float.RadiansToDegrees(MathF.Atan2(target.Y - position.Y, target.X - position.X));

    /// <param name="start">True when a press has become long; false when it is let go without a drag.</param>
    public virtual void LongTap(bool start)
    {
        if (!start)
        {
            CancelJudging();
        }
        else if (GameBoard != null && !IsOver)
        {
            _isLongTap = _isCheckForDragLogic = true;
            LevelHaptics.Pulse();
            ActivateJudgeSkill();
        }
    }

    public virtual void DoubleClickOnField()
    {
        if (IsOver || IsAction)
            return;

        Block(InputBlock.Skill);
        StopWalk();
        Hero.ActivateWave(() =>
            _skills.SkillActivate(ESkills.OpenWave, Movement.CurrentTile, () => Hero.SkillEnd(Movement.CurrentTile.EnemiesCount)));
    }

    /// <summary>Sends a judged spirit's light at the boss, who loses a life when it arrives.</summary>
    public void AttackBoss(GameLevelTileController tile)
    {
        if (GameBoard.BossObject is not { IsDestroyed: false } boss)
            return;

        var size = GameBoard.TileSize.X;
        var target = boss.Center + new Vector2(
            Chance.Range(-BossHitScatter.X, BossHitScatter.X), Chance.Range(-BossHitScatter.Y, BossHitScatter.Y));
        var effect = Object.Add(LevelEffects.BossHit().Scaled(0f).Rotated(AngleTo(tile.Position, target) - 90f));
        effect.Position = tile.Position;
        effect.TweenScale(size, BossHitGrowTime);
        effect.TweenPosition(target, Vector2.Distance(tile.Position, target) / BossHitSpeed).Eased(Ease.InFlash).Then(() =>
        {
            if (boss.IsAlive())
                boss.DoDamage();

            effect.TweenScale(2f * size, BossHitBurstTime).Then(effect.Destroy);
        });
    }

    private void ActivateJudgeSkill()
    {
        if (!IsAction && !IsMovement && !IsOver)
            _skills.SkillActivate(ESkills.JudgeGhost, Movement.CurrentTile);
    }

    private void CheckDragAfterStop()
    {
        _isCheckForDragLogic = false;
        ActivateJudgeSkill();
    }

    private void Aim(Vector2 start, Vector2 current)
    {
        Hero.ArrowTransform.SetActive(_skills.IsAiming && Vector2.Distance(start, current) >= DragDistance);
        Hero.ArrowTransform.Rotation = AngleTo(current, start);
    }

    private void CancelJudging() => ReleaseJudgement(null);

    /// <summary>Ends the press's gesture. Only a spell that is being aimed is thrown, or without a target dropped.</summary>
    private void ReleaseJudgement(GameLevelTileController? target)
    {
        _isLongTap = _isCheckForDragLogic = false;
        TapCenter.Hide();
        if (!_skills.IsAiming)
            return;

        Hero.ArrowTransform.SetActive(false);
        _skills.SkillJudgeGhostSelected(target);
    }
}
