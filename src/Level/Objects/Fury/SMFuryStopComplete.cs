/*
 * Passes the hook's Left call on to the fury's SMOnStopComplete.
 */
namespace CoreGame;

public sealed class SMFuryStopComplete : ActorHook<GameLevelObjectFury>
{
    protected override void Left(GameLevelObjectFury fury) => fury.SMOnStopComplete();
}
