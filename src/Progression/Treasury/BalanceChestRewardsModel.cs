namespace DezeZudirov;

public sealed class BalanceChestRewardsModel
{
    public EChestType ChestType;

    /// <summary>How many draws one opening makes.</summary>
    public int ChestRewards;
    public BalanceChestRewards Rewards = new();
}
