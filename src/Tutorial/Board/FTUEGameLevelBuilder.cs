/*
 * Lays out the board of a story level from fixed positions and fills it from a level model. The
 * constructor places the backdrop, the field and the decoration; Build then runs the inherited
 * steps in turn and returns Result. The two meet in EnvElements, which the constructor fills and
 * Build sorts.
 */
namespace DezeZudirov.FTUEScene;

/// <summary>Field and decoration are laid out by hand. The field lies low, so that the judge panel fits above it.</summary>
public sealed class FTUEGameLevelBuilder : GameLevelBuilder
{
    /// <summary>
    /// With FieldSize this makes the field span x from -3.15 to 3.15 and y from -8.85 to 1.65.
    /// </summary>
    private static readonly Vector2 FieldCenter = new(0f, -3.6f);
    private static readonly Vector2 FieldSize = new(6.3f, 10.5f);
    private static readonly Vector2 BackdropSize = new(11.2f, 20f);

    /// <summary>
    /// Pieces whose centre is below the field's top edge, at 1.65, stand at least 4.3 to the side,
    /// outside the edge at 3.15. Check them again when the field moves or grows.
    /// </summary>
    private static readonly (string Name, float X, float Y, float Scale)[] Decoration =
    [
        ("Tree2", -1.9f, 5.7f, 1.1f), ("Tree1", 2.9f, 5.6f, 1.2f), ("Bush", 0.6f, 5.5f, 1.1f),
        ("Tree1", -4.2f, 3.5f, 2.1f), ("Tree2", 4.5f, 3.2f, 2f), ("Fence", -1.6f, 3.7f, 1.5f), ("Flowers", -0.2f, 3.3f, 1.3f),
        ("Bush", -3.3f, 2.6f, 1.6f), ("Mushrooms", 3.4f, 2.4f, 1.3f),
        ("LanternPost", -4.7f, -0.9f, 1.8f), ("Flowers", -4.3f, -2.9f, 1.5f), ("Stones", -4.5f, -4.5f, 1.6f),
        ("Bush", -4.7f, -6.6f, 1.8f),
        ("Flowers", 4.4f, 0.3f, 1.4f), ("Bush", 4.7f, -1.9f, 1.8f), ("Mushrooms", 4.4f, -4f, 1.5f), ("Fence", 4.7f, -6.2f, 1.6f),
    ];

    public FTUEGameLevelBuilder() : base(StoryScenery.Meadow)
    {
        PlaceBackground(BackdropSize);
        PlaceField(FieldCenter, FieldSize);
        foreach (var (name, x, y, scale) in Decoration)
            EnvElements.Add(Object.Add(StoryScenery.Meadow.Decoration(name).At(x, y).Scaled(scale)));
    }

    public override GameBoardData Build(
        GeneratorLevelModel generatorLevel, EStory story, EHero hero, GameLevelHintController hintController, bool isLastChapter)
    {
        BeginBoard(generatorLevel, story, hero);
        SetupGameField();
        SetupTilesList();
        EnvElements.ForEach(piece => piece.SetupSorting(0));
        BuildMistAndGrass();
        BuildSceneObjects();
        BuildHints(hintController);
        Initialized = true;
        return Result;
    }
}
