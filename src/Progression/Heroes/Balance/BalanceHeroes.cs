namespace DezeZudirov;

public sealed class BalanceHeroes
{
    private const string HeroesTable = "Hero/Heroes";

    public readonly List<HeroLevelUpgrade> LevelUpgrades = [BalanceTables.Read<HeroLevelUpgrade>("Hero/CommonLevels")];
    public readonly List<HeroStarsUpgrade> StarsUpgrades = [BalanceTables.Read<HeroStarsUpgrade>("Hero/CommonStars")];
    public readonly List<HeroBalanceModel> HeroesBalance = BalanceTables.Read<List<HeroBalanceModel>>(HeroesTable);

    /// <exception cref="ContentException">A table is missing or broken, or there is no hero to play.</exception>
    public BalanceHeroes()
    {
        if (HeroesBalance.Count == 0)
            throw BalanceTables.Refuse(HeroesTable, "holds no hero");
    }
}
