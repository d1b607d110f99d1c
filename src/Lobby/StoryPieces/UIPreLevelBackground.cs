/*
 * Sets up the road, its mist and a swarm of fireflies behind the level card. PrepareToShow halts
 * all drifting and places the swarm; UIShow plays the approach and starts the drifting once that
 * has finished.
 */
namespace DezeZudirov.UIScripts;

/// <summary>The road into a story's level, behind the level's card.</summary>
public sealed class UIPreLevelBackground : UIBaseScreenGridwalker
{
    private const float ApproachSeconds = 0.5f;
    private const float CycleSeconds = 7f;
    private const float MistReach = 80f;

    private readonly ClipPlayer _animation;
    private readonly UISetMaterial _uiSetMaterial;
    private readonly SceneObject _rect = new SceneObject("SwarmArea").Sized(700f, 120f).At(0f, 680f);
    private readonly SceneObject _target = new("Swarm");

    public UIPreLevelBackground(EStory story)
    {
        eStory = story;
        var road = Kit.Backdrop($"UI/{story}/PreLevelBack");
        var mist = new Image($"UI/{story}/LobbyMist").At(0f, 470f);
        // The clip moves the fireflies inside _target, and PrepareToShow moves _target itself, so
        // the cycle never overwrites the random place.
        var swarm = _target.Add(Sparkles.Fireflies(360f, 220f));
        Object.With(road, mist, _rect.With(_target));

        _uiSetMaterial = Object.Attach(new UISetMaterial(new Material().SetFloat(Material.DriftReach, MistReach), mist));
        // The swarm is 90 to the right at 1.75 s and 90 to the left at 5.25 s, then returns to the
        // middle.
        _animation = _target.Attach(new ClipPlayer(new Clip("Cycle", CycleSeconds, loop: true)
            .AnchoredX(swarm, (0f, 0f), (CycleSeconds * 0.25f, 90f), (CycleSeconds * 0.75f, -90f))));
        Kit.Frame(this, new Clip("Show", ApproachSeconds).Scale(road, (0f, 1.12f), (ApproachSeconds, 1f, Ease.OutCubic)), hide: null);
    }

    public EStory eStory { get; }

    /// <summary>The fireflies gather somewhere else each time.</summary>
    public bool IsRandomPos { get; init; } = true;

    public override void PrepareToShow(bool fromBack)
    {
        _animation.Stop();
        _uiSetMaterial.SetDisableForAnimation();
        if (IsRandomPos)
            _target.Position = _rect.GetRandomPositionAtRect();

        // The base is told false even on a return, so coming back is prepared like a first visit.
        base.PrepareToShow(fromBack: false);
    }

    /// <summary>
    /// The caller's callback runs first, then StartDrifting. Adding to a null callback is allowed
    /// and leaves StartDrifting alone.
    /// </summary>
    public override void UIShow(bool fromBack, Action? callback = null) => base.UIShow(fromBack, callback + StartDrifting);

    private void StartDrifting()
    {
        _animation.Play();
        _uiSetMaterial.SetReadyForAnimation();
    }
}
