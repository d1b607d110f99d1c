namespace DezeZudirov.UIScripts;

/// <summary>How a part's picture lies in its piece; all zeros make it fill the piece.</summary>
public sealed class PuzzleTexturePosition
{
    public Vector2 DeltaSize;
    public Vector2 AnchoredPosition;

    public static PuzzleTexturePosition Of(StoryPartModel part) =>
        Content.ReadJson<List<PuzzleTexturePosition>>($"balance/UI/{part.eStory}/PuzzleTexturesPosition.json")[part.StoryPartID - 1];
}
