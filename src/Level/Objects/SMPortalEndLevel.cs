/*
 * Calls the portal's SMEndLevel on Left, not on Entered.
 */
namespace CoreGame;

public sealed class SMPortalEndLevel : ActorHook<GameLevelObjectPortal>
{
    protected override void Left(GameLevelObjectPortal portal) => portal.SMEndLevel();
}
