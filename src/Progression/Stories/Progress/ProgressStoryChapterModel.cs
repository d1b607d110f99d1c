/*
 * Saved state of one chapter, found by number, with its level records.
 */
namespace DezeZudirov;

public sealed class ProgressStoryChapterModel
{
    public int Chapter;
    public EStoryChapterState ChapterState;
    public List<ProgressStoryLevelModel> StoryLevels = [];
}
