/*
 * Saved result of one level. Story and Chapter repeat its place in the tree, because
 * LevelUpdateAfterNewVersionLogic uses them to find the chapter to add it to.
 */
namespace DezeZudirov;

public sealed class ProgressStoryLevelModel
{
    public int Level;
    public EStory Story;
    public int Chapter;
    public EStoryLevelState LevelState;
    public ProgressRewardsModel ProgressRewards = new();

    /// <summary>The best result so far.</summary>
    public int Stars;
    public int Scores;
    public float TimeSeconds;

    public override string ToString() =>
        $"{Level} {Story} {Chapter} {LevelState} {ProgressRewards} {Stars} {Scores} {TimeSeconds}";
}
