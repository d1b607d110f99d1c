/*
 * Guards the way to the daily missions and keeps their badge current. The total of stars decides
 * whether a click explains the lock or opens the popup. CheckDailyMissionNotify redraws the lock
 * and badge, and runs when the screen is prepared, when a mission is claimed and after each
 * developer command.
 */
using Velmora.DailyMissions;

namespace DezeZudirov.UIScripts;

public sealed partial class MainScreen
{
    private const float GeneralRewardHintRotation = -35f;

    private readonly int _starsToUnlockMissions = 24;

    public bool CanOpenDailyMissions => _stories.TotalStars >= _starsToUnlockMissions;

    public void UIOnMissionsClick()
    {
        if (!CanOpenDailyMissions)
        {
            // A player with 20 stars reads 20/24 in the message.
            var stars = $"{_stories.TotalStars}/{_starsToUnlockMissions}";
            ServicePopup.ButtonsOk(string.Format(UtilitsLanguage.PopupUnlockDailyMissions, stars), null);
            return;
        }

        // Plain assignment replaces the callback of an earlier click, so repeated opening does not
        // pile them up. It is set before the popup is shown.
        _missions.OnGeneralMissionComplete = static position =>
        {
            Log.Error("UIScreenRecorder.Hand.Tap");
            UIScreenRecorder.Hand?.Tap(position, GeneralRewardHintRotation);
        };

        // The hand may still be tapping the button, which the popup now covers.
        UIScreenRecorder.PutHandAway();
        ServiceUI.Show<UIDailyMissions>();
    }

    public void UIMissionsReset() => ChangeMissionsForDeveloper(_missions.ResetDailyMissions, "UIDailyMissionsReset");

    public void UIMissionsCompleteAll() =>
        ChangeMissionsForDeveloper(_missions.FinishAllMissions, "UIDailyMissionsFinishAllMissions");

    public void UIMissionsCompleteOne() => ChangeMissionsForDeveloper(_missions.FinishOneMission, "UIDailyMissionsFinishOneMission");

    private void ChangeMissionsForDeveloper(Action change, string logLine)
    {
        change();
        CheckDailyMissionNotify();
        Log.Error(logLine);
    }

    private void CheckDailyMissionNotify()
    {
        _missions.Multiplication = ServiceDailyMissions.FactorForStars(_stories.TotalStars);
        _missionsLock.SetActive(!CanOpenDailyMissions);

        // The badge stays dark until the missions are unlocked and their opening hint is done.
        var isKnown = CanOpenDailyMissions && PointerHint.IsDone(ETutorialGrid.IsOpenDailyMissions);
        var unclaimed = isKnown ? _missions.Missions.Count(mission => mission is { IsComplete: true, RewardIsReceived: false }) : 0;
        var isGeneralDue = isKnown && _missions is { CompleteAllMissionsToDay: true, GeneralController.RewardIsReceived: false };
        // When only the general reward is waiting, the badge lights up without a number.
        _dailyMissionsNotifyLabel.Text = unclaimed > 0 ? unclaimed.ToString() : "";
        _dailyMissionsBadge.SetActive(unclaimed > 0 || isGeneralDue);
    }
}
