/*
 * Holds the hero's health, memory and speed as StatControllers seeded from the hero's model, and
 * turns a perk into its effect. Heart, memory and speed perks change these controllers, while
 * coin, gem and skill perks go through ServiceLocator to services. GameLevelBootstrap builds it
 * for the level, ties its death check to HealthController.OnZeroValue and puts it on the board as
 * Stats.
 */
namespace CoreGame;

/// <summary>The hero's health, memory and speed for the length of one level.</summary>
public sealed class CharacterStatsController(HeroModel hero)
{
    /// <summary>
    /// A marker, not an amount: Revive swaps it for the health controller's Total.
    /// </summary>
    public const int FullHealth = -1;

    public HeroModel Hero => hero;

    public StatController HealthController { get; } = new(hero.Health, possibleNegative: false);

    public StatController MemoryController { get; } = new(hero.Memory, possibleNegative: true);

    public StatController SpeedController { get; } = new(hero.Speed, possibleNegative: true);

    public void SpendLives(int lives) => HealthController.DecreaseValue(lives);

    /// <param name="life">Health to gain, or <see cref="FullHealth"/>.</param>
    public void Revive(int life) => HealthController.IncreaseValue(life == FullHealth ? HealthController.Total : life);

    public void AddPerk(PerkModel perk)
    {
        // A perk type without a case here has no effect.
        switch (perk.PerkType)
        {
            case EPerkType.HealthRestore:
                Revive(FullHealth);
                break;
            case EPerkType.AddHeartSmall or EPerkType.AddHeartMedium or EPerkType.AddHeartBig:
                HealthController.AddAdditionalValue(perk.Value);
                break;
            case EPerkType.AddSpeed or EPerkType.AddSpeedBig:
                SpeedController.AddAdditionalValue(perk.Value);
                break;
            case EPerkType.AddMemorySmall or EPerkType.AddMemoryMedium or EPerkType.AddMemoryBig:
                MemoryController.AddAdditionalValue(perk.Value);
                break;
            case EPerkType.AddCoinsSmall or EPerkType.AddCoinsMedium or EPerkType.AddCoinsBig:
                Pay(EResourceType.Coin, perk.Value);
                // Coins, unlike gems, also advance a daily mission by the amount paid.
                ServiceLocator.Get<ServiceDailyMissions>().OnCalculateMissionWithParameter(DailyMissionType.Earn_N_Coins, perk.Value);
                break;
            case EPerkType.AddGemsSmall or EPerkType.AddGemsMedium or EPerkType.AddGemsBig:
                Pay(EResourceType.Gem, perk.Value);
                break;
            case EPerkType.RestoreSkillCountdown:
                // Looks the hero up by the transition's CurrentHero, not through Hero, and does
                // nothing if none is found.
                ServiceLocator.Get<ServiceHeroes>().GetHero(ServiceLocator.Get<ServiceTransition>().CurrentHero)?.Skill.RestoreSkill();
                break;
        }
    }

    /// <summary>
    /// The enum member's name is the resource key, so renaming a member changes the key.
    /// </summary>
    private static void Pay(EResourceType resource, int amount) =>
        ServiceLocator.Get<ServiceResources>().UpdateResources(resource.ToString(), amount);
}
