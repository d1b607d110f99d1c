/*
 * Calls ReadyToDestroy on the projectile on Left, not on Entered.
 */
namespace CoreGame;

public sealed class SMSpellComplete : ActorHook<GameLevelObjectProjectile>
{
    protected override void Left(GameLevelObjectProjectile spell) => spell.ReadyToDestroy();
}
