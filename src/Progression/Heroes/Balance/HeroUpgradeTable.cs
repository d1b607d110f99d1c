namespace DezeZudirov;

/// <summary>What each step costs the heroes of one rarity.</summary>
public abstract class HeroUpgradeTable
{
    public ERarity Rarity;
    public List<UpgradeModel> Upgrades = [];
}
