namespace CoreGame;

/// <summary>The one offer of a level to get up again, for gems or for a video, before a countdown runs out.</summary>
public sealed partial class RevivePopup : UIBaseScreenGridwalker
{
    private const int CountdownSeconds = 10;
    private const float AimSpeed = 1f;

    /// <summary>The aim is drawn for a tile of this many world units.</summary>
    private const float AimTileSize = 1.5f;

    private readonly RewardedVideo _video;

    /// <summary>Runs backwards over the offer: what is left of it is its <see cref="BaseTimer.Percent"/>.</summary>
    private readonly BaseTimer _countdown;

    /// <summary>Draws the sparks in towards the hero as the aim closes in.</summary>
    private readonly BaseTimer _baseTimer = new();

    /// <summary>The countdown advances; a button being answered holds it where it stands.</summary>
    private bool _isStart;
    private float _curretnTime;
    private int _lastTime = -1;
    private GameLevelMainHero? _hero;
    private Action<bool>? _reviveCallback;

    private static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    /// <param name="hero">Whom the aim closes in on.</param>
    /// <param name="heroScale">The size of a tile.</param>
    /// <param name="reviveCallback">Gets true for a revive.</param>
    public void UIShow(GameLevelMainHero hero, Vector2 heroScale, Action<bool> reviveCallback)
    {
        (_hero, _reviveCallback) = (hero, reviveCallback);
        _gemsReviveCost.Set(BalanceResources.ReviveCost[EResourceType.Gem]);
        _aimRect.TweenScale(heroScale.X / AimTileSize, AimSpeed).Eased(Ease.Linear);
        ScaleSparks(heroScale.X / AimTileSize / SparksPerAim);
        StartTimer();
        ReyCastBlockOn();
        UIShow(fromBack: false);
        InvokeAfter(AimSpeed, () =>
        {
            ReyCastBlockOff();
            AnimationComponent?.Play(_animationClip);
        });
    }

    public void StartTimer()
    {
        _isStart = true;
        _countdown.Start(CountdownSeconds, isReverse: true);
        ShowNumber(CountdownSeconds);
    }

    public void OnTimerComplete()
    {
        Hold();
        _reviveCallback.SafeRaise(false);
    }

    public void UIClickGems()
    {
        Hold();
        if (!Wallet.IsEnoughOnlyWatch(BalanceResources.ReviveCost))
        {
            Refuse(UtilitsLanguage.ReviveGemsError);
            return;
        }

        Wallet.Spend(BalanceResources.ReviveCost);
        ServiceAnalytics.LogEventReviveGems();
        Grant(UtilitsLanguage.ReviveGemsSuccess);
    }

    public void UIClickADs()
    {
        Hold();
        Log.Info("RevivePopup::просмотр рекламы");
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        _video.Show(
            onReward: () => Grant(UtilitsLanguage.ReviveAdsSuccess),
            onFailure: () => Refuse(UtilitsLanguage.ReviveAdsError),
            onAnswer: ServiceAnalytics.LogEventReviveAds);
    }

    /// <summary>A revive for a bottle. The wallet has no bottles yet, so no button offers it.</summary>
    public void UIClickBottle()
    {
        Hold();
        Log.Error("списание банок");
        _reviveCallback.SafeRaise(true);
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        UIHide();
    }

    /// <summary>Declines the offer. The popup stays for the lose screen to cover.</summary>
    public override void UIClose()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        OnTimerComplete();
    }

    protected override void OnUpdate()
    {
        _baseTimer.Update(Time.Delta);
        if (_isStart)
            _countdown.Update(Time.Delta);
    }

    protected override void OnLateUpdate()
    {
        if (_hero.IsAlive())
            PlaceAround(LevelCamera.CurrentCamera.WorldToViewport(_hero.Object.Position));
    }

    /// <summary>A long frame takes one number off, and the next frames catch up one by one.</summary>
    private void OnCountdownTick()
    {
        _ring.FillAmount = _countdown.Percent;
        _curretnTime = _countdown.TickTime - _countdown.CurrentTime;
        if (_curretnTime > 0f && _lastTime - _curretnTime > 1f)
            ShowNumber(_lastTime - 1);
    }

    private void OnTimeUp()
    {
        _isStart = false;
        ShowNumber(0);
        OnTimerComplete();
    }

    private void ScaleSparks(float target)
    {
        var start = _sparks.LocalScale.X;
        _baseTimer.AddCallbackOfEachTick(() => _sparks.Scaled(float.Lerp(start, target, Math.Clamp(_baseTimer.Percent, 0f, 1f))));
        _baseTimer.Start(AimSpeed);
    }

    private void ShowNumber(int seconds)
    {
        if (seconds == _lastTime)
            return;

        _lastTime = seconds;
        SoundManager.PlaySound(Sounds.UI.ui_revive_timer);
        Utilits.SetValueText(_texts, seconds);
        _texts.Object.Pulse();
    }

    private void Hold()
    {
        ReyCastBlockOn();
        _isStart = false;
    }

    private void Grant(string message)
    {
        UIHide();
        SoundManager.PlaySound(Sounds.UIBase.ui_popup_show_normal);
        ServicePopup.ButtonsOk(message, () => _reviveCallback.SafeRaise(true));
    }

    private void Refuse(string message)
    {
        SoundManager.PlaySound(Sounds.UI.ui_popup_show_negative);
        ServicePopup.ButtonsOk(message, () =>
        {
            _isStart = true;
            ReyCastBlockOff();
        });
    }
}
