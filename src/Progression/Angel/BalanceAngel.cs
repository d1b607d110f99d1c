/*
 * Reads the angel's perk table whenever an instance is created, and lists the same table in Tables
 * for reading ahead.
 */
namespace DezeZudirov;

public sealed class BalanceAngel
{
    private const string PerksTable = "Angel/Perks";

    public readonly List<PerkBalanceModel> Perks = BalanceTables.Read<List<PerkBalanceModel>>(PerksTable);

    internal static IEnumerable<(string Path, Type Type)> Tables => [BalanceTables.Table<List<PerkBalanceModel>>(PerksTable)];
}
