/*
 * Groups a story's levels; its text form is a heading followed by one line per level.
 */
namespace DezeZudirov;

public sealed class BalanceStoryChapterModel
{
    /// <summary>Counted from 1 in list order.</summary>
    public int Chapter;
    public List<BalanceStoryLevelModel> StoryLevels = [];
    public string ChapterNameKey = "";

    public override string ToString() => $"Chapter {Chapter}\n{string.Join('\n', StoryLevels)}";
}
