/*
 * Ties the display to one level's stats, board and boss through their events. Initialize fills in
 * the first values and subscribes, so it is meant to run once per display: a second run would add
 * every handler again. After that the counter and the boss's bar change only when the board or the
 * boss reports something. Until Initialize sets the board, PlaceHelp returns without doing
 * anything.
 */
namespace CoreGame;

/// <summary>The level's heads-up display: the hero's stats and skill, the spirits' counter, the boss's life and the menu.</summary>
public sealed partial class GameLevelHUD : Component
{
    private const float ProgressSeconds = 0.5f;
    private const float BossHitSeconds = 0.25f;
    private const float BossFillSeconds = 1.5f;
    private const float BossLeaveSeconds = 0.6f;

    /// <summary>The level that carries this story part opens the pet's help by itself.</summary>
    private const int PetHelpStoryPart = 5;
    private const float PetHelpDelay = 8f;

    private Tween? _bossTween;
    private GameBoardData? _board;

    public void Initialize(CharacterStatsController stats, GameBoardData board, EHero hero)
    {
        _board = board;
        board.OnEnemyJudged += judged => ShowProgress(judged, board.EnemiesCount);
        ShowProgress(0, board.EnemiesCount);
        _health.SetController(stats.HealthController);
        _speed.SetController(stats.SpeedController);
        _memory.SetController(stats.MemoryController);
        if (board is { IsBoss: true, BossObject: { } boss })
        {
            boss.OnLifeChangePercent += share => MoveBossBar(share, BossHitSeconds);
            boss.OnBossActionFinish += () => ShowProgress(board.KilledEnemies, board.EnemiesCount);
            boss.OnBossActivated += ShowBossBar;
            boss.OnBossDie += HideBossBar;
        }

        if (hero == EHero.Wenloke)
            _kestieSkill.Activate(hero);

        // A level without balance data or a story part gives null here, which is not equal to the
        // number, so no help opens.
        if (board.BalanceLevel?.StoryPart?.StoryPartID == PetHelpStoryPart)
            InvokeAfter(PetHelpDelay, UIPickleClick);
    }

    private void ShowProgress(int judged, int total)
    {
        _progressLabel.Text = $"{judged}/{total}";
        // The bar shows the share still left: 3 judged of 12 gives 0.75. With no enemies it is
        // empty, which avoids dividing by zero.
        _progressSlider.TweenValue(total == 0 ? 0f : 1f - (float)judged / total, ProgressSeconds);
        if (judged > 0)
            _progressIcon.Pulse();
    }

    private void ShowBossBar()
    {
        _progressBoss.Value = 0f;
        _progressBarBoss.SetActive(true);
        MoveBossBar(1f, BossFillSeconds);
    }

    private void HideBossBar() =>
        _progressBarBoss.TweenScale(0f, BossLeaveSeconds).Eased(Ease.InBack).Then(() => _progressBarBoss.SetActive(false));

    private void MoveBossBar(float share, float seconds)
    {
        // A hit can land while the bar is still filling; the newer tween must be the only one that
        // writes the value.
        _bossTween?.Kill();
        _bossTween = _progressBoss.TweenValue(share, seconds);
    }
}
