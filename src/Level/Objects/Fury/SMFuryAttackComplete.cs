/*
 * Passes the hook's Left call on to the fury's SMOnAttackComplete.
 */
namespace CoreGame;

public sealed class SMFuryAttackComplete : ActorHook<GameLevelObjectFury>
{
    protected override void Left(GameLevelObjectFury fury) => fury.SMOnAttackComplete();
}
