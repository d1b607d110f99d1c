namespace DezeZudirov;

/// <summary>Which of a level's once-only rewards have been paid.</summary>
public sealed class ProgressRewardsModel
{
    public int ID;
    public bool OneTimeRewardReceived;

    /// <summary>The story-part slot has paid its last: the part itself, or gems for a part that came another way.</summary>
    public bool GemsFromStoryPart;
    public List<bool> AdditionalRewards = [];

    public ProgressRewardsModel()
    {
    }

    public ProgressRewardsModel(BalanceRewardsModel balance)
    {
        ID = balance.ID;
        AdditionalRewards = balance.AdditionalRewards.ConvertAll(_ => false);
    }
}
