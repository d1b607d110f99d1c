namespace DezeZudirov;

public sealed class BalanceHeroes
{
    public readonly List<HeroLevelUpgrade> LevelUpgrades = [BalanceTables.Read<HeroLevelUpgrade>("Hero/CommonLevels")];
    public readonly List<HeroStarsUpgrade> StarsUpgrades = [BalanceTables.Read<HeroStarsUpgrade>("Hero/CommonStars")];
    public readonly List<HeroBalanceModel> HeroesBalance = BalanceTables.Read<List<HeroBalanceModel>>("Hero/Heroes");
}
