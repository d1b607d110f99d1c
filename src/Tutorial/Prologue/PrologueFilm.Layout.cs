/*
 * Lays out the prologue's stage and hands its moving parts to the clip that animates them. The sky
 * stands apart from the land, which holds the hills and the meadow, and the meadow carries the
 * mist, the parents, Kestie and the eyes, so a pan of the meadow takes them all along. The titles
 * are kept off the stage for a canvas, yet the same clip fades them. The constructor creates the
 * player last, because Screenplay needs every animated object to exist.
 */
namespace DezeZudirov.FTUEScene;

internal sealed partial class PrologueFilm
{
    private const float Zoom = 1.5f;
    private const float HeroScale = 1.15f;
    private const float ParentScale = 0.68f;

    /// <summary>
    /// The second argument is the depth within the film: sky 0, hills 1, meadow 2, far mist 3,
    /// parents 4, hero 5, near mist 6, eyes 7 and 8, fireflies 9. The parents and Kestie thus pass
    /// between the two banks of mist.
    /// </summary>
    private readonly SpriteRenderer _sky = Layer("Sky", 0).Scaled(1.1f);
    private readonly SpriteRenderer _hills = Layer("Hills", 1).At(0f, -0.9f);
    private readonly SpriteRenderer _meadow = Layer("Meadow", 2);
    private readonly SpriteRenderer _farMist = Layer("Mist", 3).At(4.9f, -3.1f).Scaled(0.62f);
    private readonly SpriteRenderer _nearMist = Layer("Mist", 6).At(4.8f, -4.7f).Scaled(0.55f);
    private readonly SceneObject _eyes =
        new SceneObject("Eyes").At(3f, -3.3f).With(Layer("Hollow", 7), Layer("VoiceEyes", 8).Scaled(0.62f));
    private readonly SceneObject _parents =
        new SceneObject("Parents").At(-0.9f, -5f).With(Parent("Father", 0.6f), Parent("Mother", -0.5f));
    private readonly Rig _hero = new Rig("Hero") { SortingOrder = SceneOrder.Film + 5 }.At(0f, 0.38f * HeroScale).Scaled(HeroScale);
    /// <summary>
    /// A holder around the hero's rig. The clip moves, grows and fades the holder, while the rig
    /// itself plays the animations and is mirrored for the turn.
    /// </summary>
    private readonly SceneObject _kestie;
    private readonly SceneObject _land;
    private readonly Image _black = Image.Solid(Color.Black).Stretched();
    private readonly Label _firstTitle = Title("FTUE/prologue_dusk");
    private readonly Label _secondTitle = Title("FTUE/prologue_mist");

    public PrologueFilm()
    {
        var fireflies = StoryScenery.Fireflies().At(0f, -4f);
        (fireflies.SortingOrder, fireflies.Area) = (SceneOrder.Film + 9, new Vector2(Screen.Width, Screen.Height / 2f));
        _kestie = new SceneObject("Kestie").At(-2.9f, -4.5f).With(_hero);
        _land = new SceneObject("Land").At(0f, 4.2f).Scaled(Zoom)
            .With(_hills, _meadow.With(_farMist, _parents, _kestie, _nearMist, _eyes));
        Object.With(_sky, _land, fireflies);
        // The black sheet goes in first, beneath both titles.
        Titles = new SceneObject("Titles").Stretched().With(_black, _firstTitle, _secondTitle);
        Player = Object.Attach(new ClipPlayer(Screenplay()) { PlayOnEnable = true });
    }

    public ClipPlayer Player { get; }

    /// <summary>The storyteller's lines, for a canvas.</summary>
    public SceneObject Titles { get; }

    private static SpriteRenderer Layer(string picture, int depth) =>
        new($"Prologue/{picture}") { SortingOrder = SceneOrder.Film + depth };

    /// <summary>With the origin at the feet, around which the figure rocks as it walks.</summary>
    private static SceneObject Parent(string picture, float x) =>
        new SceneObject(picture).At(x, 0f).With(Layer(picture, 4).At(0f, 1.66f * ParentScale).Scaled(ParentScale));

    private static Label Title(string term) =>
        Kit.Term(term, Theme.Title).Sized(Theme.PopupWidth, 260f).Anchored(Anchor.Top, 0f, -290f);
}
