namespace DezeZudirov;

/// <summary>An amount of one resource, drawn from <see cref="Min"/> up to but not including <see cref="Max"/>.</summary>
public sealed class RewardFieldClass
{
    public EResourceType ResourceType;
    public int Min;
    public int Max;

    public int MinDiff(float diff) => Amounts.Scale(Min, diff);

    public int MaxDiff(float diff) => Amounts.Scale(Max, diff);

    internal int Draw() => Chance.Range(Min, Max);
}
