namespace CoreGame;

/// <summary>How a story's levels look around the board.</summary>
/// <param name="Story">Names the folder of its art.</param>
/// <param name="Plants">The decorations that lean in the wind; naming one twice makes it more common.</param>
/// <param name="Things">Those that stand still.</param>
public sealed record StoryScenery(EStory Story, string[] Plants, string[] Things)
{
    public static readonly StoryScenery Meadow = new(
        EStory.HowToStory, ["Tree1", "Tree2", "Bush", "Bush", "Flowers", "Flowers"], ["Mushrooms", "Stones", "Fence", "LanternPost"]);

    public static readonly StoryScenery Forest = new(
        EStory.MistyForest, ["Tree1", "Tree1", "Tree2", "Bush", "Fern", "Fern", "Flowers"],
        ["Mushrooms", "Mushrooms", "Stones", "LanternPost"]);

    public string Folder => $"GameLevel/{Story}";

    /// <summary>The share of the decoration's slots that is filled.</summary>
    public float FillingPercentage { get; init; } = 0.8f;

    /// <summary>The smallest (x, in cell widths) and largest (y, in cell heights) step between two slots.</summary>
    public Vector2 EnvRectSize { get; init; } = new(0.8f, 1.3f);

    public IReadOnlyList<Template<EnvironmentObject>> EnvironmentTemplates =>
        field ??= [.. Plants.Concat(Things).Select(name => new Template<EnvironmentObject>(() => Decoration(name)))];

    public static SpriteRenderer Tuft() => new($"GameLevel/Universal/Grass{Chance.Range(1, 4)}") { SortingOrder = DrawOrder.Ground };

    public static ParticleEmitter Fireflies() => new("Effects/Firefly")
    {
        SortingOrder = DrawOrder.Spell,
        Area = Screen.Size,
        Rate = 2.2f,
        Lifetime = (4f, 7f),
        Speed = (5f, 25f),
        Scale = (0.4f, 0.8f),
        Wander = 30f,
        FadeIn = 0.3f,
        FadeOut = 0.3f,
        Prewarm = true,
    };

    public EnvironmentObject Decoration(string name)
    {
        var picture = new SpriteRenderer($"{Folder}/Decor/{name}");
        return Plants.Contains(name) ? new EnvironmentObjectAnimatedTree(picture) : new EnvironmentObject(picture);
    }

    public SortingStatic Obstacle() => new(new SpriteRenderer($"{Folder}/Obstacle{Chance.Range(1, 4)}"));

    /// <summary>A band of mist that drifts to and fro.</summary>
    public SortingStatic Mist()
    {
        var picture = new SpriteRenderer($"{Folder}/Mist") { Material = new Material().SetFloat(Material.DriftReach, 0.8f) };
        var mist = new SortingStatic(picture) { PermanentOffset = 200 };
        mist.Object.Attach(new RedererMaterialTime(picture.Material, picture) { AutoPlay = true });
        return mist;
    }
}
