using DezeZudirov.UIScripts;

namespace Velmora.DailyMissions;

public sealed partial class UIDailyMissions
{
    public const float RowWidth = 900f;

    private const float ListHeight = 1110f;

    private readonly SceneObject _missionGeneralRoot = Kit.Box(RowWidth, DailyMissionsGeneralElement.Height);
    private readonly SceneObject _missionRoot = Kit.Column().Spaced(0f).Padded(new Margins(0f, 10f));
    private readonly Label _timer = Kit.Text("", Theme.Small).Tinted(Theme.Lavender);
    private readonly SceneObject _rssRoot = new("Rewards");
    private readonly SceneObject _rssRootOutSide = new SceneObject("Prize").At(0f, 260f).Scaled(1.6f);
    private readonly SceneObject _tapLabel = Kit.Term("DailyMissions/dm_tap_to_close", Theme.Heading).At(0f, -640f).Hidden();
    private readonly SceneObject _completeAllMissionsLabel;
    private readonly SceneObject _prizeChest;
    private readonly SceneObject _prizeStage;

    public UIDailyMissions()
    {
        _completeAllMissionsLabel = Kit.Column(
            Kit.Icon("Icons/Check", 200f),
            Kit.Term("DailyMissions/dm_all_done", Theme.Heading).Sized(Theme.PopupContentWidth, 0f),
            new Image("Hero/Resting").Sized(780f, 525f)).Named("AllDone").Hidden();
        _prizeChest = Kit.Tappable(Kit.Box(520f, 520f, Kit.Rays(Theme.Gold, 860f), Kit.Icon("Chests/Missions", 520f)),
            UIGeneralMissionButtonClick).Named("PrizeChest").Hidden();
        var list = Kit.Box(RowWidth, ListHeight,
            Kit.Background(Surface.Well).Stretched(), new ScrollView(_missionRoot).Stretched(), _completeAllMissionsLabel, _prizeChest);
        Kit.Popup(this, Kit.Term("DailyMissions/dm_title"), UIClose, _missionGeneralRoot, list, Kit.Amount("Icons/Clock", _timer))
            .Spaced(18f).Sized(Theme.ContentWidth, 0f);

        _prizeStage = Object.Add(new CanvasGroup { Alpha = 0f }.Named("PrizeStage").Stretched().Hidden().With(
            Image.Solid(Theme.Night.WithAlpha(0.96f)).Stretched(),
            Kit.Rays(Theme.Gold, 1200f).At(0f, 120f),
            Kit.Icon("Chests/MissionsOpen", 520f).At(0f, -230f),
            Sparkles.Burst().At(0f, 120f),
            _tapLabel,
            Kit.TapCatcher(UIClose)));
        Object.With(_rssRoot, _rssRootOutSide);
    }
}
