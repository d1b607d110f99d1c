/*
 * Saved flags of one story part, found by StoryHash alone.
 */
namespace DezeZudirov;

public sealed class ProgressStoryPartModel
{
    public int StoryHash;
    public bool IsNew;
    public bool IsReceived;
}
