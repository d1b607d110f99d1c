namespace DezeZudirov;

public sealed class BalanceStoryLevelModel
{
    /// <summary>Unique in its story: the numbers run on across chapters.</summary>
    public int Level;
    public EStory Story;
    public string? ChapterNameKey;
    public int Chapter;

    /// <summary>Multiplies damage, the furies' speed and most rewards.</summary>
    public float DifficultValue;
    public BalanceStoryLevelDifficultModel DifficultModel = new();
    public int StoryPartID;

    /// <summary>A fraction from 0 to 1.</summary>
    public float StoryPartDropPercent;
    public int RewardID;

    public override string ToString() => $"Level {Level} [{DifficultModel}]";
}
