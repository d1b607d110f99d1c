/*
 * Identifies a story part by its story and number together.
 */
namespace DezeZudirov;

public sealed class BalanceStoryPartModel
{
    public EStory eStory;
    public int StoryPartID;
}
