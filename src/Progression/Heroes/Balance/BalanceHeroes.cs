/*
 * Loads the heroes and their level and star costs from content tables when ServiceHeroes creates
 * it. Field initializers do the reading, so the constructor body can check the loaded hero list.
 */
namespace DezeZudirov;

public sealed class BalanceHeroes
{
    private const string HeroesTable = "Hero/Heroes";
    private const string LevelsTable = "Hero/CommonLevels";
    private const string StarsTable = "Hero/CommonStars";

    /// <summary>
    /// One table holds one rarity's costs; the list lets ServiceHeroes search by rarity.
    /// </summary>
    public readonly List<HeroLevelUpgrade> LevelUpgrades = [BalanceTables.Read<HeroLevelUpgrade>(LevelsTable)];
    public readonly List<HeroStarsUpgrade> StarsUpgrades = [BalanceTables.Read<HeroStarsUpgrade>(StarsTable)];

    /// <summary>
    /// Same order as the field initializers read: levels, stars, heroes.
    /// </summary>
    internal static IEnumerable<(string Path, Type Type)> Tables =>
    [
        BalanceTables.Table<HeroLevelUpgrade>(LevelsTable),
        BalanceTables.Table<HeroStarsUpgrade>(StarsTable),
        BalanceTables.Table<List<HeroBalanceModel>>(HeroesTable),
    ];
    public readonly List<HeroBalanceModel> HeroesBalance = BalanceTables.Read<List<HeroBalanceModel>>(HeroesTable);

    /// <exception cref="ContentException">A table is missing or broken, or there is no hero to play.</exception>
    public BalanceHeroes()
    {
        if (HeroesBalance.Count == 0)
            throw BalanceTables.Refuse(HeroesTable, "holds no hero");
    }
}
