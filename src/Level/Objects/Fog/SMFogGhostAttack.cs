/*
 * Starts the strike on entering the state; without a listener the attack ends at once.
 */
namespace CoreGame;

public sealed class SMFogGhostAttack : ActorHook<GameLevelObjectFog>
{
    protected override void Entered(GameLevelObjectFog fog) => fog.SMGhostAttack();
}
