/*
 * Stacks a story's landscape layers and moves them with two clips: a parallax that plays once on
 * request, and a sway that loops whenever the object is enabled. PlayParallax turns on the mist's
 * drift when the layers have settled and then calls back; PrepareToShow turns it on without the
 * parallax, and PrepareToHide cancels both.
 */
namespace DezeZudirov.UIScripts;

/// <summary>A story's landscape behind the main screen: layers that settle into place on arrival and then sway.</summary>
public sealed class UILobbyBackground : Component
{
    private const float ParallaxSeconds = 0.8f;
    private const float SwaySeconds = 16f;
    private const float MistReach = 90f;

    private readonly ClipPlayer _animationParallax;
    private readonly UISetMaterial _uiSetMaterial;

    public UILobbyBackground(EStory story)
    {
        eStory = story;
        Image Layer(string name) => new($"UI/{story}/Lobby{name}");
        var (far, mist, near) = (Layer("Far"), Layer("Mist").At(0f, -340f), Layer("Near"));
        // The mist and BonsaiRoot are children of the hill, so they rise with it during the
        // parallax.
        var hill = Layer("Mid").With(mist, BonsaiRoot.At(0f, -16f));
        Object.Stretched().With(Layer("Sky"), far, hill, Sparkles.Fireflies(1000f, 1200f), FallingLeaves(story), near);

        _uiSetMaterial = Object.Attach(new UISetMaterial(new Material().SetFloat(Material.DriftReach, MistReach), mist));
        _animationParallax = Object.Attach(new ClipPlayer(new Clip("Parallax", ParallaxSeconds)
            .AnchoredY(far, (0f, -60f), (ParallaxSeconds, 0f, Ease.OutCubic))
            .AnchoredY(hill, (0f, -170f), (ParallaxSeconds, 0f, Ease.OutCubic))
            .Scale(near, (0f, 1.2f), (ParallaxSeconds, 1f, Ease.OutCubic))));
        // Poses the layers without playing: at the clip's start far is 60 low, the hill 170 low
        // and near enlarged by 1.2.
        _animationParallax.Sample();

        // The sway uses X alone, while the parallax uses Y and scale, so both can run on the same
        // layers. Far and near move in opposite directions, by 120 and 48 units.
        var sway = new Clip("Sway", SwaySeconds, loop: true)
            .AnchoredX(far, (0f, -60f), (SwaySeconds / 2f, 60f))
            .AnchoredX(near, (0f, 24f), (SwaySeconds / 2f, -24f));
        Object.Attach(new ClipPlayer(sway) { PlayOnEnable = true });
    }

    public EStory eStory { get; }

    public SceneObject BonsaiRoot { get; } = new SceneObject(nameof(BonsaiRoot)).Sized(900f, 900f);

    public void PlayParallax(Action action)
    {
        _animationParallax.Play();
        StartRoutine(_animationParallax.WhilePlaying(() =>
        {
            // The drift is on before the caller's action runs. The action is called unchecked, so
            // it must not be null.
            _uiSetMaterial.SetReadyForAnimation();
            action();
        }));
    }

    public void PrepareToShow() => _uiSetMaterial.SetReadyForAnimation();

    /// <summary>A parallax that is still running no longer calls back.</summary>
    public void PrepareToHide()
    {
        // Must precede the switch-off below, or a parallax ending later would turn the drift on
        // again.
        StopAllRoutines();
        _uiSetMaterial.SetDisableForAnimation();
    }

    /// <summary>
    /// Leaves start in a wide strip above and cover between 9 × 110 = 990 and 12 × 160 = 1920 units
    /// in a lifetime, before wandering.
    /// </summary>
    private static ParticleEmitter FallingLeaves(EStory story) => new ParticleEmitter("Effects/Leaf")
    {
        Rate = story == EStory.HowToStory ? 0.9f : 0.4f,
        Lifetime = (9f, 12f),
        Area = new Vector2(1200f, 100f),
        Direction = (-105f, -90f),
        Speed = (110f, 160f),
        Wander = 60f,
        Spin = (-70f, 70f),
        Scale = (0.6f, 1f),
        Prewarm = true,
    }.At(100f, 960f);
}
