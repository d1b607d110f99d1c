/*
 * Builds one live HeroModel per balance row by joining fixed limits from BalanceHeroes with
 * progress from ProgressionHeroes, and adds a starting record where none is saved. Screens ask for
 * a cost, then pass it back to LevelUp or StarsUp. Each upgrade goes through Change, which edits
 * the live model and then saves it, so a model edited elsewhere is not stored until the next
 * Change for that hero.
 */
namespace DezeZudirov;

/// <summary>
/// The player's heroes and their upgrades. Callers check the caps and the wallet first; nothing is refused here.
/// </summary>
public sealed class ServiceHeroes : ICoreService
{
    private readonly BalanceHeroes _balance = new();
    private readonly ProgressionHeroes _progress = new();

    public ServiceHeroes()
    {
        Heroes = _balance.HeroesBalance.ConvertAll(BuildHero);
        // A new record starts closed, so this opens the first hero once; later starts find the
        // saved flag set and skip it.
        if (GetHero(EHero.Wenloke) is { IsOpen: false })
            UnlockHero(EHero.Wenloke);
    }

    public List<HeroModel> Heroes { get; }

    public HeroModel? GetHero(EHero hero) => Heroes.Find(model => model.Hero == hero);

    public void UnlockHero(EHero hero) => Change(hero, model => model.IsOpen = true);

    /// <summary>Null at the top level.</summary>
    public ResourceSet? GetHeroLevelUpCost(HeroModel hero) =>
        hero.IsMaximumLevel ? null : FindCost(_balance.LevelUpgrades, hero.Rarity, hero.Level + 1);

    /// <summary>Null at five stars.</summary>
    public ResourceSet? GetHeroStarsUpCost(HeroModel hero) =>
        hero.IsMaximumStars ? null : FindCost(_balance.StarsUpgrades, hero.Rarity, hero.StarLevel + 1);

    /// <summary>
    /// The cost must be the one for the next level, as it is spent as given. From level 4 the hero
    /// reaches 5 and gains one free stat point.
    /// </summary>
    public void LevelUp(EHero hero, ResourceSet nextLevelUpgrade) => Change(hero, model =>
    {
        ServiceLocator.Get<ServiceResources>().Spend(nextLevelUpgrade);
        model.Level++;
        model.FreeStats++;
        ServiceAnalytics.LogEventHeroLevelUp(hero.ToString(), model.Level);
    });

    public void StarsUp(EHero hero, ResourceSet nextStarUpgrade) => Change(hero, model =>
    {
        ServiceLocator.Get<ServiceResources>().Spend(nextStarUpgrade);
        model.StarLevel++;
        // Unlocks the skill on the live model at once: star level 2 to 3 turns it on without
        // rebuilding the hero.
        model.Skill.IsUnlock = model.StarLevel >= SkillGuardShield.UnlockStarLevel;
        ServiceAnalytics.LogEventHeroStarsUp(hero.ToString(), model.StarLevel);
    });

    public void AddStat(EHero hero, EHeroStats stat) => Change(hero, model =>
    {
        model.FreeStats--;
        switch (stat)
        {
            case EHeroStats.Health:
                model.Health++;
                break;
            case EHeroStats.Memory:
                model.Memory++;
                break;
            case EHeroStats.Speed:
                model.Speed++;
                break;
        }

        ServiceAnalytics.LogEventHeroPointUp(hero.ToString(), stat.ToString());
    });

    /// <summary>
    /// Rows are keyed by the level they lead to, so a hero at level 4 looks for row 5. A rarity
    /// without a table, or a table without that row, gives null.
    /// </summary>
    private static ResourceSet? FindCost(IEnumerable<HeroUpgradeTable> tables, ERarity rarity, int level) =>
        tables.FirstOrDefault(table => table.Rarity == rarity)?.Upgrades.Find(row => row.Level == level)?.Cost;

    /// <summary>
    /// The lookup comes first, so for an unknown hero nothing is spent, logged or saved.
    /// </summary>
    private void Change(EHero hero, Action<HeroModel> change)
    {
        if (GetHero(hero) is not { } model)
            return;

        change(model);
        _progress.Save(model);
    }

    /// <summary>
    /// The skill's lock is worked out from the saved star level here, by the same rule as in
    /// StarsUp; the two must agree, or a restart would change the lock.
    /// </summary>
    private HeroModel BuildHero(HeroBalanceModel balance)
    {
        var stored = _progress.Find(balance.Hero) ?? AddRecord(balance);
        return new HeroModel
        {
            IsOpen = stored.IsOpen,
            Rarity = balance.Rarity,
            Hero = stored.Hero,
            Level = stored.ProgressLevel,
            StarLevel = stored.ProgressStarLevel,
            MaxHealth = balance.MaxHealth,
            MaxSpeed = balance.MaxSpeed,
            MaxMemory = balance.MaxMemory,
            Health = stored.ProgressHealth,
            Speed = stored.ProgressSpeed,
            Memory = stored.ProgressMemory,
            Skill = new SkillGuardShield
            {
                Skill = balance.Skill,
                IsUnlock = stored.ProgressStarLevel >= SkillGuardShield.UnlockStarLevel,
            },
            FreeStats = stored.FreeStats,
            CardsType = balance.CardsType,
        };
    }

    /// <summary>
    /// IsOpen and FreeStats keep their defaults, false and 0. The record is stored at once, so
    /// later changes to the Start values do not reach this hero.
    /// </summary>
    private HeroProgressionModel AddRecord(HeroBalanceModel balance)
    {
        var record = new HeroProgressionModel
        {
            Hero = balance.Hero,
            ProgressLevel = balance.StartLevel,
            ProgressStarLevel = balance.StartStarLevel,
            ProgressHealth = balance.StartHealth,
            ProgressSpeed = balance.StartSpeed,
            ProgressMemory = balance.StartMemory,
        };
        _progress.AddHeroNewProgress(record);
        return record;
    }
}
