/*
 * Builds the popup with the general row on top, a list of missions and a timer, and over it the
 * hidden stage on which the prize is shown. The scroll list, the all-done picture and the chest
 * share one box, and ShowAllDone chooses between the last two, never showing both. The chest and
 * the general row lead to the same claim.
 */
using DezeZudirov.UIScripts;

namespace Velmora.DailyMissions;

public sealed partial class UIDailyMissions
{
    public const float RowWidth = 900f;

    private const float ListHeight = 1276f;

    private readonly SceneObject _missionGeneralRoot = Kit.Box(RowWidth, DailyMissionsGeneralElement.Height);
    private readonly SceneObject _missionRoot = Kit.Column().Spaced(0f).Padded(new Margins(0f, 10f));
    private readonly Label _timer = Kit.Text("", Theme.Small).Tinted(Theme.Lavender);
    /// <summary>
    /// Claimed rewards fly to this point, and the prize does so on closing.
    /// </summary>
    private readonly SceneObject _rssRoot = new("Rewards");
    /// <summary>
    /// Its scale multiplies the prize's own: 1.6 times 1.5 makes 2.4.
    /// </summary>
    private readonly SceneObject _rssRootOutSide = new SceneObject("Prize").At(0f, 260f).Scaled(1.6f);
    private readonly SceneObject _tapLabel = new SceneObject("TapLabel").Stretched().Hidden();
    private readonly SceneObject _completeAllMissionsLabel;
    private readonly SceneObject _prizeChest;
    private readonly CanvasGroup _prizeStage;

    public UIDailyMissions()
    {
        _completeAllMissionsLabel = Kit.Column(
            Kit.Icon("Icons/Check", 200f),
            Kit.Term("DailyMissions/dm_all_done", Theme.Heading).Sized(Theme.PopupContentWidth, 0f),
            new Image("Hero/Resting").Sized(780f, 525f)).Named("AllDone").Hidden();
        _prizeChest = Kit.Tappable(Kit.Box(520f, 520f, Kit.Rays(Theme.Gold, 860f), Kit.Icon("Chests/Missions", 520f)),
            UIGeneralMissionButtonClick).Named("PrizeChest").Hidden();
        var list = Kit.Box(RowWidth, ListHeight,
            Kit.Background(Surface.Well).Stretched(), new ScrollView(_missionRoot).Stretched(),
            _completeAllMissionsLabel, _prizeChest);
        Kit.Popup(this, Kit.Term("DailyMissions/dm_title"), UIClose, _missionGeneralRoot, list, Kit.Amount("Icons/Clock", _timer))
            .Spaced(18f).Sized(Theme.ContentWidth, 0f);

        // Both hidden and transparent, so showing it takes SetActive as well as a fade of the
        // alpha.
        _prizeStage = Object.Add(new CanvasGroup { Alpha = 0f }.Named("PrizeStage").Stretched().Hidden().With(
            Kit.Backdrop("Treasury/Vault"),
            Image.Solid(Theme.Dim.WithAlpha(0.45f)).Stretched(),
            new Image("Treasury/Pedestal").Scaled(1.3f).At(0f, -450f),
            Kit.Rays(Theme.Gold, 1200f).At(0f, 120f),
            Kit.Icon("Chests/MissionsOpen", 440f).At(0f, -230f),
            Sparkles.Burst().At(0f, 120f),
            _tapLabel));
        _tapLabel.With(
            Kit.Term("DailyMissions/dm_tap_to_close", Theme.Heading).At(0f, -690f), Kit.TapCatcher(UIClose).Named("Collect"));
        // Added last, so that rewards in flight are drawn over the popup and the stage.
        Object.With(_rssRoot, _rssRootOutSide);
    }
}
