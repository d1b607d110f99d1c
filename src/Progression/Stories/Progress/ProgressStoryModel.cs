/*
 * Saved state of one story, which also holds its chapter records.
 */
namespace DezeZudirov;

public sealed class ProgressStoryModel
{
    public EStory Story;
    public EProgressStory ProgressStory;
    public List<ProgressStoryChapterModel> Chapters = [];
}
