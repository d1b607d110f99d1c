/*
 * Builds a story's bonsai, which bounces on its pot when shown, and keeps one hero walking round
 * it. InstantiateHero swaps the figure under HeroRoot and hands it the ring of path points.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The story's bonsai on the main screen, with the path that the hero walks round it.</summary>
public sealed class UIBonsaiView : UIBaseScreenGridwalker
{
    private const float BounceSeconds = 0.9f;
    private const float PotFeet = -426f;

    /// <summary>
    /// A closed ring about (0, -212), 290 to each side and 56 up and down, starting at the right.
    /// </summary>
    private static readonly Vector2[] Walk =
    [
        new(290, -212), new(205, -252), new(0, -268), new(-205, -252),
        new(-290, -212), new(-205, -172), new(0, -156), new(205, -172),
    ];

    private readonly SceneObject[] _movePath = Array.ConvertAll(Walk, point => new SceneObject("PathPoint").At(point.X, point.Y));
    private UIHeroView? _heroView;

    public UIBonsaiView(EStory story)
    {
        eStory = story;
        // The tree is raised by the 426 that Feet is lowered, so it stays centred while the bounce
        // scales it from the pot.
        var tree = new Image($"UI/{story}/Bonsai").At(0f, -PotFeet).With(_movePath).With(HeroRoot);
        var feet = Object.Add(new SceneObject("Feet").At(0f, PotFeet).With(tree));
        var bounce = new Clip("Show", BounceSeconds)
            .ScaleY(feet, (0f, 1f), (0.3f, 0.96f), (0.6f, 1.03f), (BounceSeconds, 1f))
            .ScaleX(feet, (0f, 1f), (0.3f, 1.03f), (0.6f, 0.985f), (BounceSeconds, 1f));
        Kit.Frame(this, bounce, hide: null);
    }

    public EStory eStory { get; }

    public SceneObject HeroRoot { get; } = new(nameof(HeroRoot));

    public void InstantiateHero(Template<UIHeroView>? template)
    {
        // No template, or the hero already shown, leaves the present figure on its walk.
        if (template?.Invoke() is not { } figure || figure.eHero == _heroView?.eHero)
            return;

        _heroView?.Object.DestroySafe();
        _heroView = HeroRoot.Add(figure);
        // The points and HeroRoot share the tree as parent, so the figure can take over the
        // points' positions directly.
        _heroView.SetupMovement(_movePath);
    }
}
