/*
 * Groups the entries of one reward slot in BalanceRewardsModel; a new one is empty, not null.
 */
namespace DezeZudirov;

public sealed class BalanceReward
{
    public List<RewardFieldClass> Rewards = [];
}
