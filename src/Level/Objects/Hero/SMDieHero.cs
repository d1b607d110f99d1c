/*
 * Calls the hero's SMDeathActivated once AwaitTime has passed since Entered ran.
 */
namespace CoreGame;

public sealed class SMDieHero : ActorHook<GameLevelMainHero>
{
    public float AwaitTime { get; init; } = 1f;

    protected override void Entered(GameLevelMainHero hero) => hero.InvokeAfter(AwaitTime, hero.SMDeathActivated);
}
