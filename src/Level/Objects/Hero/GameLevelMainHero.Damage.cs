/*
 * Turns an enemy's hit into lost lives. DoDamage picks the reaction by tag, AttackOf reads the
 * strength for the board's difficulty, and Take spends the lives. Spirit damage passes through
 * TakeOrGather, which holds it in AccumulateDamage while a wave is open; fury damage goes straight
 * to Take. Only the spirit's path uses the end position and the callback.
 */
namespace CoreGame;

public sealed partial class GameLevelMainHero
{
    private const float HeartFlightTime = 0.5f;
    private const float HeartInterval = 0.15f;

    private CharacterStatsController? _stats;
    /// <summary>
    /// True from ActivateWave until SkillEnd, which then takes the gathered sum at once.
    /// </summary>
    private bool _isSkillDamage;

    /// <summary>The damage gathered during the open wave, which he takes when it ends.</summary>
    public int AccumulateDamage { get; private set; }

    public void SetupStats(CharacterStatsController stats) => _stats = stats;

    /// <param name="tag">A spirit or a fury; anything else does nothing.</param>
    /// <param name="endPosition">Where the hearts that a spirit takes fly to.</param>
    /// <param name="callback">Runs when the last of those hearts has arrived.</param>
    public void DoDamage(ETileTag tag, Vector2 endPosition = default, Action? callback = null)
    {
        if (tag == ETileTag.IsMormo)
            SufferSpirit(endPosition, callback);
        else if (tag == ETileTag.IsFury && !GameLevelLogic.Instance.IsDeath)
            SufferFury();
    }

    private static int AttackOf(EGhostType enemy) =>
        ServiceLocator.Get<ServiceCharacters>().GetModel(enemy).AttackDiff(GameLevelLogic.Instance.GameBoard.DifficultValue);

    private void SufferSpirit(Vector2 spirit, Action? callback)
    {
        _animator.SetTrigger("LostLife");
        SoundManager.PlaySound(Sounds.Kestie.kestie_lose_life);
        var damage = AttackOf(EGhostType.Mormo);
        // Rank starts at 1, so even the first heart waits one interval. With damage 3 the hearts
        // arrive after 0.65, 0.8 and 0.95 seconds, and only the third carries the callback.
        for (var rank = 1; rank <= damage; rank++)
        {
            var heart = new GameLevelObjectHearts();
            Spawn(heart, Object.Position);
            heart.SetupSorting(DrawOrder.Heart);
            heart.Object.TweenPosition(spirit, HeartFlightTime).Eased(Ease.InOutQuad).Delayed(rank * HeartInterval)
                .Then(rank == damage ? callback : null).Then(heart.Object.Destroy);
        }

        TakeOrGather(damage);
        Pet?.GhostBeforeAttack();
        // Without damage no heart flies, so the callback has to run here or the caller would wait
        // forever.
        if (damage <= 0)
            callback.SafeRaise();
    }

    private void SufferFury()
    {
        SoundManager.PlaySound(Sounds.Kestie.kestie_damage);
        _animator.SetTrigger("ReceiveDamage");
        Take(AttackOf(EGhostType.Fury));
        if (GameLevelLogic.Instance.IsMovement)
        {
            // Stop only asks: the walk itself ends when he reaches the next waypoint.
            Stop();
            GameLevelLogic.Instance.RecalculatePosition();
        }

        Pet?.PetAction();
    }

    private void TakeOrGather(int damage)
    {
        if (_isSkillDamage)
            AccumulateDamage += damage;
        else
            Take(damage);
    }

    private void Take(int damage)
    {
        var logic = GameLevelLogic.Instance;
        // Leaves before HasDamage is set, so a harmless hit does not mark the board as damaged.
        if (damage == 0 || logic.IsEnding)
            return;

        logic.GameBoard.HasDamage = true;
        _stats?.SpendLives(damage);
    }
}
