/*
 * Stages a chest's opening: the chest grows, hops and bursts, and then its contents fly out as
 * tiles. PrepareToShow takes in the type and contents, UIShow starts the Present routine, and
 * Present runs the steps against the delays above. The tap that closes the popup is enabled as the
 * very last step, so the show can't be cut short by it.
 */
namespace DezeZudirov.UIScripts;

/// <summary>Plays the opening of a chest. Its parameters are the chest's type and its contents, which are already paid.</summary>
public sealed class OpenChestPopup : UIBaseScreen
{
    private const float ArrivalDelay = 0.5f;
    private const float GrowDelay = 0.3f;
    private const float ArrivalSeconds = 1f;
    private const float HopHeight = 500f;
    private const float HopSeconds = 0.25f;
    private const float OpenSeconds = 0.4f;
    private const float SecondsPerPair = 0.25f;
    private const float CaptionFadeSeconds = 0.5f;
    private const float ChestY = -230f;

    private static readonly Vector2 ChestShowUpScale = new(3f);

    private readonly UIChestReward _oneTimeChest = new();
    private readonly Label _name = Kit.Text();
    private readonly RowLayout _pairsRoot = Kit.Row().Spaced(Theme.SmallGap).At(0f, 330f).Hidden();
    private readonly CanvasGroup _finishText = new CanvasGroup().With(Kit.Term("Treasury Screen/tr_tap_to_close", Theme.Heading));
    private readonly ParticleEmitter _burst = Sparkles.Burst().Hidden();
    private ResourceSet? _reward;

    public OpenChestPopup()
    {
        Object.With(
            Kit.Backdrop("Treasury/Vault"),
            Image.Solid(Theme.Dim.WithAlpha(0.45f)).Stretched(),
            Kit.Glow(Theme.Gold.WithAlpha(0.35f), 1300f).At(0f, ChestY),
            Kit.Ribbon(_name).At(0f, 640f),
            new Image("Treasury/Pedestal").Scaled(1.3f).At(0f, ChestY - 220f),
            _burst.At(0f, ChestY + 200f),
            new SceneObject("ChestPlace").At(0f, ChestY).With(_oneTimeChest),
            Sparkles.Twinkle(900f, 1100f, rate: 6f),
            _pairsRoot,
            _finishText.At(0f, -690f));
        Kit.Frame(this, ScreenClips.FadeIn(), ScreenClips.FadeOut());

        // Blocking the input is what lets a tap anywhere close the popup.
        UseBlocker(Object.Add(Kit.TapCatcher(UIClose).Named("Collect")));
    }

    public override void PrepareToShow(params object?[] parameters)
    {
        // Turns off the tap catcher until Present has finished.
        ReyCastBlockOff();
        // The first parameter must be an EChestType, or the cast throws. The second may be null or
        // of another type, which gives a show without tiles.
        var chestType = (EChestType)parameters[0]!;
        _reward = parameters[1] as ResourceSet;
        _name.Text = UtilitsLanguage.GetChestName(chestType);
        _oneTimeChest.Hidden().Setup(chestType.ToString());
        base.PrepareToShow(parameters);
    }

    public override void UIShow(Action? callback = null)
    {
        // Hidden again at each showing, as the previous one left the caption visible.
        _finishText.Alpha = 0f;
        base.UIShow(callback);
        StartRoutine(Present());
    }

    /// <summary>
    /// The chest appears at 0.5 s, hops at 1.5 s and the tiles start at 1.9 s. With three tiles the
    /// caption begins to fade in at about 2.65 s, and a tap can close the popup from about 3.15 s.
    /// </summary>
    private IEnumerator Present()
    {
        yield return Wait.Seconds(ArrivalDelay);
        SoundManager.PlaySound(Sounds.UI.ui_new_story_open);
        _oneTimeChest.SetupForWinScreen(ChestShowUpScale, Rect, GrowDelay);
        _pairsRoot.Object.SetActive(true);

        yield return Wait.Seconds(ArrivalSeconds);
        _oneTimeChest.Activate(HopHeight, HopSeconds, () => _burst.Object.SetActive(true));

        yield return Wait.Seconds(OpenSeconds);
        // Resources with an amount of zero get no tile. ToList spawns the tiles now; a lazy query
        // would spawn each one inside the loop, shifting the row while others fly.
        var pairs = (_reward ?? []).Where(entry => entry.Value != 0)
            .Select(entry => UIResourcePair.Spawn(entry, UIResourcePair.Tile, _pairsRoot))
            .ToList();
        // Gives the row a frame to lay out the new tiles, so that each has its final place before
        // it is animated.
        yield return Wait.EndOfFrame;

        foreach (var pair in pairs)
        {
            // The chest's position is passed as the point the tile comes from.
            pair.Animate(_oneTimeChest.Rect.Position);
            yield return Wait.Seconds(SecondsPerPair);
        }

        // Only when the caption is fully visible does the catcher go live.
        _finishText.TweenAlpha(1f, CaptionFadeSeconds).Then(ReyCastBlockOn);
    }
}
