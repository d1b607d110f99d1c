namespace DezeZudirov;

public sealed class BalanceStories
{
    public readonly List<BalanceRewardsModel> Rewards = BalanceTables.Read<List<BalanceRewardsModel>>("Static/Rewards");
    public readonly List<BalanceStoryPartModel> Parts = BalanceTables.Read<List<BalanceStoryPartModel>>("Static/PartsOfStories");

    /// <summary>Reads the story's table anew. Null for a story that has none yet.</summary>
    public BalanceStoryModel? GetStory(EStory eStory)
    {
        var path = $"Locations/Location_{(int)eStory}";
        return BalanceTables.Exists(path) ? BalanceTables.Read<BalanceStoryModel>(path) : null;
    }

    /// <exception cref="ContentException">The level names a reward record that does not exist.</exception>
    public BalanceRewardsModel GetRewards(BalanceStoryLevelModel level) =>
        Rewards.Find(record => record.ID == level.RewardID)
        ?? throw new ContentException($"Static/Rewards has no record {level.RewardID} for {level.Story} level {level.Level}");
}
