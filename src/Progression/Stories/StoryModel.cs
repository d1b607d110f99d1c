namespace DezeZudirov;

/// <summary>A story as the game sees it: its table joined with the player's progress.</summary>
public sealed class StoryModel
{
    public EStory eStory { get; init; }

    public EProgressStory ProgressStory { get; internal set; }

    /// <summary>Empty for a story that has no table.</summary>
    public List<StoryChapterModel> Chapters { get; } = [];

    public IEnumerable<StoryLevelModel> Levels => Chapters.SelectMany(chapter => chapter.StoryLevels);

    public int CurrentStars => Levels.Sum(level => level.Stars);

    public int TotalStars => Levels.Count() * StoryLevelModel.MaxStars;

    /// <summary>The furthest level that is open and not yet won, or the story's first when there is none.</summary>
    public StoryLevelModel NextLevel() =>
        Chapters.FindLast(chapter => chapter.ChapterState is EStoryChapterState.Unlock or EStoryChapterState.ReadyToUnlock)
            ?.StoryLevels.FindLast(level => level.LevelState is EStoryLevelState.Unlock or EStoryLevelState.ReadyToUnlock)
        ?? Chapters[0].StoryLevels[0];
}
