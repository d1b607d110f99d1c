/*
 * Offers a free chest for watching a video and then makes the player wait. A timer in the timer
 * service decides between the button and the waiting notice. UIWatchAds blocks input and plays the
 * video, and either outcome must unblock it: success also opens the chest and restarts the timer.
 */
namespace DezeZudirov.UIScripts;

/// <summary>A gift for watching a video, once an hour.</summary>
public sealed class UITreasuryADsShelf : UITreasuryShelfView
{
    public const string TimerKey = "AdsGift";

    private const int SecondsBetweenGifts = 3600;

    private readonly RewardedVideo _video;
    private readonly SceneObject _normal;
    private readonly SceneObject _notEn;

    public UITreasuryADsShelf() : base(EChestType.TreasuryADsGift, Color.Hex(0xffa3d1))
    {
        _video = new RewardedVideo(this);
        _normal = BtnTrans.Add(Kit.VideoButton(UIWatchAds).Named("Watch"));
        _notEn = BtnTrans.Add(Kit.Well(Kit.Icon("Icons/Clock"), Kit.Term("Treasury Screen/tr_ads_wait", Theme.Small).AtMost(300f)));
    }

    /// <summary>Made, and already run out, at the first visit.</summary>
    private static CTimeSaver Timer
    {
        get
        {
            // Peek gives null until the timer exists; pushing one of 0 seconds makes the first
            // gift available at once.
            var timers = ServiceLocator.Get<ServiceCoreTimer>();
            return timers.Peek(TimerKey) ?? timers.Push(TimerKey, 0);
        }
    }

    public void UIWatchAds()
    {
        // Stays blocked while the video runs, so each callback has to end with ReyCastBlockOff.
        ReyCastBlockOn();
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        LogOpening(ETreasuryOpenType.Free);
        _video.Show(PositiveADsView, NegativeADsView);
    }

    protected override void OnPause(bool paused) => _video.LogPause(paused);

    protected override void Refresh()
    {
        // Read once, so button, notice, highlight and label agree even if the timer ends
        // meanwhile.
        var ready = Timer.IsFinish;
        _normal.SetActive(ready);
        _notEn.SetActive(!ready);
        SetEager(ready);
        _timerLabel.Text = ready
            ? UtilitsLanguage.TreasuryAdsAvailable
            : string.Format(UtilitsLanguage.TreasuryAdsTimer, TimeLeft.Text(Timer.Lost));
    }

    private void PositiveADsView()
    {
        CallOpenChest();
        // The hour must be set before Refresh, or the button would still be shown as ready.
        Timer.SetAdditionalTimer(SecondsBetweenGifts);
        Refresh();
        ReyCastBlockOff();
    }

    private void NegativeADsView()
    {
        // The timer is left alone, so the player can try again straight away.
        ServicePopup.ButtonsOk(UtilitsLanguage.TreasuryAdsPopupError);
        ReyCastBlockOff();
    }
}
