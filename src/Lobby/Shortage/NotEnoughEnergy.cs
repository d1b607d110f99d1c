namespace DezeZudirov.UIScripts;

/// <summary>Counts down to the energy that a level asked for, and offers it sooner for gems or a video.</summary>
public sealed partial class NotEnoughEnergy : UIBaseScreenGridwalker
{
    private readonly RewardedVideo _video;

    /// <summary>The energy that the running video will grant.</summary>
    public int RewardAmount { get; private set; }

    private static ServiceEnergy Energy => ServiceLocator.Get<ServiceEnergy>();

    private static int Missing => Math.Max(0, Energy.LastEnergyCheck - Energy.CurrentEnergy);

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        SoundManager.PlaySound(Sounds.UI.ui_popup_show_negative);
        _desc.Text = string.Format(UtilitsLanguage.NEEDesc, Energy.Balance.OneEnergyPerSeconds / 60f);
        _descBuy.Text = string.Format(UtilitsLanguage.NEEDescBuy, Energy.MaximumEnergy);
        _energyAmount.Text = Energy.MaximumEnergy.ToString();
        _energyBuy.Set(BalanceResources.PurchaseEnergy[EResourceType.Gem]);
        ShowCountdown();
        base.UIShow(fromBack, callback);
    }

    public override void UIClose()
    {
        // The energy can come back by itself, and close the popup, while a video is playing.
        if (Object.IsActive)
            UIHide();
    }

    public void UIBuyEnergy()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        UIClose();

        var wallet = ServiceLocator.Get<ServiceResources>();
        if (wallet.IsEnoughWithPrepare(BalanceResources.PurchaseEnergy))
        {
            wallet.Spend(BalanceResources.PurchaseEnergy);
            Energy.AddEnergy(Energy.MaximumEnergy);
        }
        else
        {
            // One popup at a time: this one goes before the next comes.
            WhenIdle(UIScreenRecorder.ShowPopUp<NotEnoughResources>);
        }
    }

    public void UIWatchADS()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        ReyCastBlockOn();
        RewardAmount = Missing;
        _video.Show(GrantEnergy, () => CloseWith(UtilitsLanguage.NEEError));
    }

    protected override void OnPause(bool paused) => _video.LogPause(paused);

    protected override void OnEnable() => Root.Updated30 += InstanceOnUpdated30;

    protected override void OnDisable()
    {
        if (PersistentRoot.Exist)
            Root.Updated30 -= InstanceOnUpdated30;
    }

    private void InstanceOnUpdated30()
    {
        if (Missing > 0)
            ShowCountdown();
        else
            UIClose();
    }

    private void ShowCountdown()
    {
        _timer.Text = TimeLeft.Text(TimeSpan.FromSeconds(Energy.Balance.OneEnergyPerSeconds * (Missing - 1)) + Energy.NextOne);
        _energyMis.Text = $"+{Missing}";
    }

    private void GrantEnergy()
    {
        Energy.AddEnergy(RewardAmount);
        CloseWith(UtilitsLanguage.NEESuccess);
    }

    private void CloseWith(string message)
    {
        ServicePopup.ButtonsOk(message);
        UIClose();
        ReyCastBlockOff();
    }
}
