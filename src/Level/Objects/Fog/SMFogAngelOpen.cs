/*
 * Reports the angel's tile open shortly after the animation starts, since leaving that state just
 * destroys the fog.
 */
namespace CoreGame;

public sealed class SMFogAngelOpen : ActorHook<GameLevelObjectFog>
{
    public float AwaitTime { get; init; } = 0.1f;

    protected override void Entered(GameLevelObjectFog fog) => fog.InvokeAfter(AwaitTime, fog.SMOpenAngel);
}
