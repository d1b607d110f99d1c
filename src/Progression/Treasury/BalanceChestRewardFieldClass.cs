namespace DezeZudirov;

/// <summary>What one draw may give: from <see cref="Min"/> up to but not including <see cref="Max"/> of a resource.</summary>
public sealed class BalanceChestRewardFieldClass
{
    /// <summary><see cref="EResourceType.CardUniversal"/> stands for the cards of a random common hero.</summary>
    public EResourceType ResourceType;
    public int Min;
    public int Max;

    /// <summary>The most that one draw gives.</summary>
    public int Highest => Math.Max(Min, Max - 1);

    /// <summary>A weight; a chest's weights need not add up to 1.</summary>
    public float Probability;
}
