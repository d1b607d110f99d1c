namespace DezeZudirov;

/// <summary>A level's rewards and which of them are paid. It reads the stored flags themselves, so it is never stale.</summary>
public sealed class RewardModel(BalanceRewardsModel balance, ProgressRewardsModel progress)
{
    /// <summary>The price of a start or a retry.</summary>
    public int Energy => balance.Energy;

    public BalanceReward FirstStar => balance.FirstStar;

    public BalanceReward SecondStar => balance.SecondStar;

    public BalanceReward ThirdStar => balance.ThirdStar;

    public BalanceReward OneTimeReward => balance.OneTimeBalanceReward;

    public bool OneTimeRewardReceived => progress.OneTimeRewardReceived;

    public bool GemsFromStoryPart => progress.GemsFromStoryPart;

    public RewardFieldClass GemsForPart => balance.GemsForStoryPart;

    public IReadOnlyList<BalanceReward> AdditionalRewards => balance.AdditionalRewards;

    public IReadOnlyList<bool> AdditionalRewardsClaim => progress.AdditionalRewards;
}
