/*
 * Types the level costs, where UpgradeModel.Level is a hero level.
 */
namespace DezeZudirov;

public sealed class HeroLevelUpgrade : HeroUpgradeTable;
