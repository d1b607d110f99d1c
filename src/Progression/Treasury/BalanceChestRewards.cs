/*
 * Wraps the weighted rows from which BalanceResources.GetChestReward draws a chest's content.
 */
namespace DezeZudirov;

public sealed class BalanceChestRewards
{
    public List<BalanceChestRewardFieldClass> Rewards = [];
}
