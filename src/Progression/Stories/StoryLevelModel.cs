namespace DezeZudirov;

public sealed class StoryLevelModel
{
    public const int MaxStars = 3;

    public required StoryChapterModel StoryChapter { get; init; }

    /// <summary>Unique in its story: the numbers run on across chapters.</summary>
    public int Level { get; init; }

    public EStoryLevelState LevelState { get; internal set; }

    /// <summary>Multiplies damage, the furies' speed and most rewards.</summary>
    public float DifficultValue { get; init; } = 1;

    public required BalanceStoryLevelDifficultModel DifficultModel { get; init; }

    public RewardModel Reward { get; init; } = new(new BalanceRewardsModel(), new ProgressRewardsModel());

    public StoryPartModel? StoryPart { get; init; }

    /// <summary>A fraction from 0 to 1.</summary>
    public float StoryPartDropPercent { get; init; }

    /// <summary>The best result so far.</summary>
    public int Stars { get; internal set; }

    public int Scores { get; init; }

    public float TimeSeconds { get; init; }

    public override string ToString() => $"Level {Level} [{DifficultModel}]";
}
