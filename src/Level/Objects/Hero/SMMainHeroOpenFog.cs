/*
 * Calls the hero's SMOpenedFog on Left, with no delay of its own.
 */
namespace CoreGame;

public sealed class SMMainHeroOpenFog : ActorHook<GameLevelMainHero>
{
    protected override void Left(GameLevelMainHero hero) => hero.SMOpenedFog();
}
