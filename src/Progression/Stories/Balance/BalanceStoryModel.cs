/*
 * Root of one story's table, read by BalanceStories.GetStory; its text nests chapters, then
 * levels.
 */
namespace DezeZudirov;

public sealed class BalanceStoryModel
{
    public EStory eStory;
    public List<BalanceStoryChapterModel> Chapters = [];

    public override string ToString() => $"{eStory}\n{string.Join('\n', Chapters)}";
}
