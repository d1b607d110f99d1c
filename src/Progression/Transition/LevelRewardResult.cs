namespace DezeZudirov;

/// <summary>The outcome of a won level. It is saved, so that the lobby shows each gain once, even after a restart.</summary>
public sealed class LevelRewardResult
{
    /// <summary>The lobby has yet to show the stars.</summary>
    public bool AvailableStars;

    /// <summary>The lobby has yet to show the dropped part.</summary>
    public bool AvailableStoryPart;
    public bool AvailableResources;

    /// <summary>The best stars before the run less the run's own: negative by the number gained.</summary>
    public int StarsDelta;
    public int StarsCount;

    /// <summary>Gems were paid in place of the story part.</summary>
    public bool IsGems;
    public int Gems;
    public int StoryPartID;
    public bool IsStoryPart;

    /// <summary>Null when none was due.</summary>
    public ResourceSet? OneTimeReward;
    public ResourceSet StarsReward = new();
}
