namespace DezeZudirov;

public sealed class BalanceStories
{
    private const string RewardsTable = "Static/Rewards";
    private const string PartsTable = "Static/PartsOfStories";

    public readonly List<BalanceRewardsModel> Rewards = BalanceTables.Read<List<BalanceRewardsModel>>(RewardsTable);
    public readonly List<BalanceStoryPartModel> Parts = BalanceTables.Read<List<BalanceStoryPartModel>>(PartsTable);

    /// <summary>What the stories' service reads as it is made: its own tables, then those of the stories in play.</summary>
    internal static IEnumerable<(string Path, Type Type)> Tables =>
    [
        BalanceTables.Table<List<BalanceRewardsModel>>(RewardsTable),
        BalanceTables.Table<List<BalanceStoryPartModel>>(PartsTable),
        .. Enum.GetValues<EStory>().Select(PathOf).Where(BalanceTables.Exists).Select(BalanceTables.Table<BalanceStoryModel>),
    ];

    /// <summary>Reads the story's table anew. Null for a story that has none yet.</summary>
    public BalanceStoryModel? GetStory(EStory eStory)
    {
        var path = PathOf(eStory);
        return BalanceTables.Exists(path) ? BalanceTables.Read<BalanceStoryModel>(path) : null;
    }

    private static string PathOf(EStory eStory) => $"Locations/Location_{(int)eStory}";

    /// <exception cref="ContentException">The level names a reward record that does not exist.</exception>
    public BalanceRewardsModel GetRewards(BalanceStoryLevelModel level) =>
        Rewards.Find(record => record.ID == level.RewardID)
        ?? throw new ContentException($"Static/Rewards has no record {level.RewardID} for {level.Story} level {level.Level}");
}
