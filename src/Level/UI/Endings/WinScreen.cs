namespace CoreGame;

/// <summary>Closes a won level: counts its missions, has it rated and paid, and then shows what it brought.</summary>
public sealed partial class WinScreen : LevelEndScreen
{
    private const float MusicFade = 1f;

    private bool _isSettled;

    /// <summary>The rewards have all been shown.</summary>
    public bool CanClose { get; private set; }

    protected override string NotEnoughEnergyText => UtilitsLanguage.WinScreenNotEnoughEnergy;

    protected override string AdsSuccessText => UtilitsLanguage.WinScreenAdsSuccess;

    protected override string AdsErrorText => UtilitsLanguage.WinScreenAdsError;

    protected override AudioClip RetrySound => Sounds.UI.ui_win_screen;

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        if (_isSettled)
            return;

        _isSettled = true;
        SoundManager.StopMusic(MusicFade);
        SoundManager.PlaySound(Sounds.UI.ui_win_screen);
        _levelName.Text = Transition.SelectedLevel is { } level ? UtilitsLanguage.Level(level.Level) : "";
        base.UIShow(fromBack, callback);
        StartRoutine(Celebrate(Settle(GameLevelLogic.Instance)));
        StartRoutine(LaunchFireworks());
    }

    public void UIWinTest() => UIShow(fromBack: false);

    /// <summary>
    /// The frame that shows the screen settles the win too, and runs most of their code for the first time: it is compiled
    /// while the last fog clears.
    /// </summary>
    public override void Foresee()
    {
        base.Foresee();
        CodeAhead.Prepare(Object, GetType());
    }

    public override void UIClose()
    {
        if (CanClose)
            UIHide();
    }

    protected override void LogVideo() => ServiceAnalytics.LogEventWinAds();

    /// <summary>Everything is paid and stored here, before any of it is shown.</summary>
    private static LevelRewardResult Settle(GameLevelLogic logic)
    {
        if (Transition.CurrentStory != EStory.HowToStory)
        {
            var ads = ServiceLocator.Get<ServiceAds>();
            ads.PrepareInterstitial();
            ads.ShowInterstitial();
        }

        var (board, missions) = (logic.GameBoard, ServiceLocator.Get<ServiceDailyMissions>());
        if (!board.HasDamage)
            missions.OnCalculateMissionWithParameter(DailyMissionType.PassLevelWithoutDamage, 1);

        missions.OnCalculateMissionOrReset(DailyMissionType.Pass_N_LevelsWithoutDamage, reset: board.HasDamage);
        if (board.WasClearedOfFog)
            missions.OnCalculateMissionWithParameter(DailyMissionType.OpenAllMistsAtTheLevel, 1);

        missions.OnCalculateMissionWithParameter(DailyMissionType.Open_N_OfMists, board.MistOpenedCount);
        var result = Transition.EndLevelReward(board.Stats.HealthController.Value, GameLevelBootstrap.Instance.IsFirstDeath, logic);
        missions.OnCalculateMissionWithParameter(DailyMissionType.Collect_N_Stars, result.StarsCount);
        return result;
    }
}
