/*
 * Types the star costs, where UpgradeModel.Level is a star level.
 */
namespace DezeZudirov;

public sealed class HeroStarsUpgrade : HeroUpgradeTable;
