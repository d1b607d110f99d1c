/*
 * Limits ServiceTreasury's free chests: gold every 48 hours, silver every 15 minutes, four a day.
 */
namespace DezeZudirov;

public sealed class BalanceTreasury
{
    public readonly int TimeBetweenGoldChestInSec = 172800;
    public readonly int SilverChestPerDay = 4;
    public readonly int SilverTimeSeconds = 900;
}
