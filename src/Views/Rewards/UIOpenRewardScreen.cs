/*
 * Plays the opening of a chest as a timed sequence. PrepareToShow stores the rewards and resets
 * the chest and caption; UIShow then starts Present, which brings the chest in, spawns the tiles
 * unseen and gives each its own hop. PrepareToShow must come first, as Present relies on the
 * stored rewards and on the chest's loaded sprites. The input block, lifted at the start and set
 * at the end, decides when a tap can close the screen.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>Opens a chest, one prize to a hop. Parameters: the chest type, the rewards, an action for when it has closed.</summary>
public class UIOpenRewardScreen : UIBaseScreen
{
    private const float ArrivalDelay = 0.3f;
    private const float ArrivalSeconds = 0.8f;
    private const float HopHeight = 500f;
    private const float SecondsPerReward = 1f;
    private const float CaptionFadeSeconds = 0.5f;
    private const int Columns = 4;

    private static readonly Vector2 ChestShowUpScale = new(2.4f);

    private readonly SceneObject _chestPlace = new SceneObject("ChestPlace").At(0f, -330f);
    private readonly SceneObject _pairsRoot = Kit.Grid(Columns, UIResourcePair.TileWidth, UIResourcePair.TileHeight).At(0f, 260f).Hidden();
    private readonly CanvasGroup _finishText = new CanvasGroup().At(0f, -700f).With(Kit.Term("Popups/tap_to_continue", Theme.Heading));
    private readonly UIChestReward _oneTimeChest = new();
    private ResourceSet? _reward;

    public UIOpenRewardScreen()
    {
        Object.With(Kit.Dimmer(), _chestPlace.With(_oneTimeChest), _pairsRoot, _finishText);
        Kit.Frame(this, ScreenClips.FadeIn(), ScreenClips.FadeOut());

        // Blocking the input is what lets a tap anywhere close the screen.
        UseBlocker(Object.Add(Kit.TapCatcher(UIClose)));
    }

    public override void PrepareToShow(params object?[] parameters)
    {
        ReyCastBlockOff();
        // A missing or differently typed argument becomes null, which Present treats as an empty
        // set: no hops, just the caption.
        _reward = parameters.ElementAtOrDefault(1) as ResourceSet;
        _oneTimeChest.Hidden().Setup($"{parameters[0]}");
        OnHide += parameters.ElementAtOrDefault(2) as Action;
        _finishText.Alpha = 0f;
        base.PrepareToShow(parameters);
    }

    public override void UIShow(Action? callback = null)
    {
        // Without this guard a second call would start another Present and spawn the tiles twice.
        if (IsBusy)
            return;

        base.UIShow(callback);
        StartRoutine(Present());
    }

    private IEnumerator Present()
    {
        yield return Wait.Seconds(ArrivalDelay);
        _oneTimeChest.SetupForWinScreen(ChestShowUpScale, Rect, 0f);
        SoundManager.PlaySound(Sounds.UIBase.ui_open_reward_screen);

        yield return Wait.Seconds(ArrivalSeconds);
        _pairsRoot.SetActive(true);
        // ToList spawns the whole set now; left lazy, the query would make each tile only when the
        // loop below reached it. Entries with a zero amount get neither tile nor hop.
        var pairs = (_reward ?? []).Where(entry => entry.Value != 0)
            .Select(entry => UIResourcePair.Spawn(entry, UIResourcePair.Tile, _pairsRoot))
            .ToList();
        // Lets the grid lay out the new tiles before the first one flies to its place.
        yield return Wait.EndOfFrame;

        foreach (var pair in pairs)
        {
            SoundManager.PlaySound(Sounds.UIBase.ui_reward_appear);
            // The chest's position is read inside the callback, so the tile sets off from the top
            // of the hop and not from where the hop began.
            _oneTimeChest.Activate(HopHeight, RewardMotion.StepSeconds, () => pair.Animate(_oneTimeChest.Rect.Position));
            yield return Wait.Seconds(SecondsPerReward);
        }

        // With three rewards the caption starts after about 0.3 + 0.8 + 3 = 4.1 seconds, and taps
        // close the screen once its half-second fade is done.
        _finishText.TweenAlpha(1f, CaptionFadeSeconds).Then(ReyCastBlockOn);
        _oneTimeChest.Rect.TweenScale(0f, RewardMotion.StepSeconds);
    }
}
