/*
 * Runtime chapter of a story tree; its link to Story lets ProgressionStories find the saved
 * record.
 */
namespace DezeZudirov;

public sealed class StoryChapterModel
{
    public required StoryModel Story { get; init; }

    /// <summary>Counted from 1.</summary>
    public int Chapter { get; init; }

    /// <summary>For <see cref="UtilitsLanguage.GetLocalizedStoryName"/>.</summary>
    public string ChapterNameKey { get; init; } = "";

    /// <summary>
    /// Set together with the saved record by ProgressionStories.
    /// </summary>
    public EStoryChapterState ChapterState { get; internal set; }

    public List<StoryLevelModel> StoryLevels { get; } = [];
}
