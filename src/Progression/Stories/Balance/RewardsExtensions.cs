namespace DezeZudirov;

public static class RewardsExtensions
{
    private const float Unscaled = -1;

    /// <summary>Rolls the reward. A second range of the same resource replaces the first.</summary>
    public static ResourceSet ToResourceSet(this BalanceReward reward, float multi = Unscaled)
    {
        var factor = multi == Unscaled ? 1 : multi;
        var set = new ResourceSet();
        foreach (var range in reward.Rewards)
            set[range.ResourceType] = Amounts.Scale(range.Draw(), factor);
        return set;
    }
}
