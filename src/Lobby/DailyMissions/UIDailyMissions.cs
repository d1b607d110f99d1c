/*
 * Keeps the rows in step with the mission service. RefreshElements builds or reuses them when the
 * screen shows and after a reset, while OnMissionClick claims a mission, sends its reward flying
 * and has the row removed when the flight ends. _missions holds the rows not yet claimed. The
 * reset handler is attached in OnCreate and must be detached in OnDestroy, or the service would go
 * on calling a destroyed screen.
 */
using DezeZudirov;
using DezeZudirov.UIScripts;

namespace Velmora.DailyMissions;

/// <summary>Today's unclaimed missions, with the prize for claiming them all on top.</summary>
public sealed partial class UIDailyMissions : UIBaseScreen
{
    private const float FlightSeconds = 0.5f;
    private const float FadeSeconds = 0.6f;
    private const float FlownScale = 2f;

    private readonly List<DailyMissionsElement> _missions = [];
    private DailyMissionsGeneralElement? _missionGeneral;
    /// <summary>
    /// Below zero, so that the first call writes the label even with no time left.
    /// </summary>
    private double _shownSeconds = -1;

    private static ServiceDailyMissions Service => ServiceLocator.Get<ServiceDailyMissions>();

    public override void UIShow(Action? callback = null)
    {
        RefreshElements();
        ShowCountdown();
        base.UIShow(callback);
    }

    protected override void OnCreate() => Service.OnResetAction += ServiceDailyMissionsOnResetAction;

    protected override void OnUpdate() => ShowCountdown();

    protected override void OnDestroy()
    {
        Service.OnResetAction -= ServiceDailyMissionsOnResetAction;
        base.OnDestroy();
    }

    private void ShowCountdown()
    {
        var left = Service.GetTimer.Lost;
        // Seconds are rounded up: 59.2 and 59.9 both count as 60, so the text is rebuilt only when
        // that number changes.
        if (Math.Ceiling(left.TotalSeconds) == _shownSeconds)
            return;

        _shownSeconds = Math.Ceiling(left.TotalSeconds);
        _timer.Text = string.Format(UtilitsLanguage.DailyMissionsTimer, TimeLeft.Text(left));
    }

    private void RefreshElements()
    {
        ShowAllDone();
        if (Service.GeneralController is { RewardIsReceived: false } general)
        {
            _missionGeneral ??= _missionGeneralRoot.Add(new DailyMissionsGeneralElement(UIGeneralMissionButtonClick));
            _missionGeneral.Setup(general, Service.OnGeneralMissionComplete);
        }

        var count = 0;
        // False sorts before true, so finished missions come last. A row is found again by its
        // controller, and only missions without one get a new row.
        foreach (var mission in Service.Missions.Where(mission => !mission.RewardIsReceived).OrderBy(mission => mission.IsComplete))
            (_missions.Find(row => row.DMController == mission) ?? AddRow()).Setup(count++, mission);
    }

    private DailyMissionsElement AddRow()
    {
        var row = _missionRoot.Add(new DailyMissionsElement());
        row.OnButtonClick += OnMissionClick;
        _missions.Add(row);
        return row;
    }

    private void ShowAllDone()
    {
        var prizeWaits = Service.GeneralController is { RewardIsReceived: false };
        _completeAllMissionsLabel.SetActive(Service.CompleteAllMissionsToDay && !prizeWaits);
        _missionGeneralRoot.SetActive(prizeWaits);
        _prizeChest.SetActive(Service.CompleteAllMissionsToDay && prizeWaits);
    }

    private void OnMissionClick(DailyMissionsElement row)
    {
        Service.UIClaimMission(row.DMController);
        _missionGeneral?.MoveTaskIcon();
        // Off the list at once, though the row itself stays for another half second, so that a
        // refresh or reset meanwhile leaves it alone.
        _missions.Remove(row);

        var reward = row.ResourcesCanvas;
        reward.Object.SetParent(_rssRoot, keepWorldPlacement: true);
        reward.Object.TweenScale(FlownScale, FlightSeconds);
        reward.Object.TweenLocalPosition(Vector2.Zero, FlightSeconds).Eased(Ease.InOutQuad)
            .Then(() => reward.TweenAlpha(0f, FadeSeconds).Then(reward.Object.Destroy));
        InvokeAfter(FlightSeconds, () => TakeAway(row));
    }

    private void TakeAway(DailyMissionsElement row)
    {
        row.ActivateDestroy();
        for (var i = 0; i < _missions.Count; i++)
            _missions[i].Recount(i);
        // While the prize is being brought out, UIGeneralMissionButtonClick schedules this call
        // itself.
        if (_missions.Count == 0 && !_generalMissionStart)
            ShowAllDone();
    }

    private void ServiceDailyMissionsOnResetAction()
    {
        Log.Error(nameof(ServiceDailyMissionsOnResetAction));
        _missions.ForEach(row => row.ActivateDestroy());
        _missions.Clear();
        _missionGeneral?.Object.Destroy();
        // Cleared so that RefreshElements builds a new row instead of reusing the destroyed one.
        _missionGeneral = null;
        RefreshElements();
    }
}
