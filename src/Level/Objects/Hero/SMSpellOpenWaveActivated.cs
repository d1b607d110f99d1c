/*
 * Calls the hero's SMWaveActivated once AwaitTime, by default 0.25, has passed since Entered ran.
 */
namespace CoreGame;

public sealed class SMSpellOpenWaveActivated : ActorHook<GameLevelMainHero>
{
    public float AwaitTime { get; init; } = 0.25f;

    protected override void Entered(GameLevelMainHero hero) => hero.InvokeAfter(AwaitTime, hero.SMWaveActivated);
}
