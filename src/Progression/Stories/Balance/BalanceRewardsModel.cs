namespace DezeZudirov;

/// <summary>What a level costs and pays. Several levels may share one record.</summary>
public sealed class BalanceRewardsModel
{
    public int ID;

    /// <summary>The price of a start or a retry.</summary>
    public int Energy;
    public BalanceReward FirstStar = new();
    public BalanceReward SecondStar = new();
    public BalanceReward ThirdStar = new();

    /// <summary>Paid at the first three-star win.</summary>
    public BalanceReward OneTimeBalanceReward = new();

    /// <summary>Mirrored in the saved flags, never paid.</summary>
    public List<BalanceReward> AdditionalRewards = [];

    /// <summary>Paid in place of the story part; always gems, and not scaled by difficulty.</summary>
    public RewardFieldClass GemsForStoryPart = new();
}
