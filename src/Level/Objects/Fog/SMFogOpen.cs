/*
 * Passes the opening type fixed at registration to the fog when its state ends.
 */
namespace CoreGame;

public sealed class SMFogOpen(ETileOpenType type) : ActorHook<GameLevelObjectFog>
{
    protected override void Left(GameLevelObjectFog fog) => fog.Opened(type);
}
