namespace DezeZudirov;

/// <summary>One tile of a story's picture.</summary>
public sealed class StoryPartModel
{
    private const int StoryHashOffset = 101;

    public EStory eStory { get; init; }

    /// <summary>Counted from 1 within the story.</summary>
    public int StoryPartID { get; init; }

    /// <summary>Received and not yet looked at.</summary>
    public bool IsNew { get; internal set; }

    public bool IsReceived { get; internal set; }

    public string? DescriptionKey { get; init; }

    /// <summary>The key of the part's saved record.</summary>
    public int StoryPartHash => CreateStoryPartHash((int)eStory, StoryPartID);

    public static int CreateStoryPartHash(int story, int partId) => partId * (story + StoryHashOffset);
}
