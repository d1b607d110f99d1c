namespace DezeZudirov;

public sealed class BalanceAngel
{
    public readonly List<PerkBalanceModel> Perks = BalanceTables.Read<List<PerkBalanceModel>>("Angel/Perks");
}
