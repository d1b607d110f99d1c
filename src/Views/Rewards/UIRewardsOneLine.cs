namespace DezeZudirov.UIScripts.Base;

/// <summary>One reward as a line: the stars that it stands for, and the range of each resource.</summary>
public sealed class UIRewardsOneLine : Component
{
    private const float StarSize = 46f;

    private readonly UIStarsView _stars = new(size: StarSize);
    private readonly SceneObject _root = Kit.Row().Spaced(Theme.Gap * 0.75f);

    /// <param name="showsStars">False for a reward that has nothing to do with the number of stars.</param>
    public UIRewardsOneLine(bool showsStars = true)
    {
        Object.Attach(new RowLayout { Spacing = Theme.Gap }).With(_stars, _root);
        _stars.Object.SetActive(showsStars);
    }

    public static string RangeOf(RewardFieldClass field, float diff) => $"{field.MinDiff(diff)}-{field.MaxDiff(diff)}";

    public void SetupOneLineReward(int stars, BalanceReward reward, float diff)
    {
        foreach (var old in _root.Children)
            old.Destroy();

        foreach (var field in reward.Rewards)
            _root.Add(UIResourcePair.Line(Theme.Small)).SetValue(field.ResourceType.ToString(), RangeOf(field, diff));

        _stars.SetupCount(stars);
    }
}
