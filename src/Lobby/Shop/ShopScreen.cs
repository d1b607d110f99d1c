/*
 * Sells energy in two ways: a fixed amount for a watched video, or a full maximum for gems.
 * Opening the shop blocks taps in `PrepareToShow`, and `UIShow` lifts the block at once or after
 * scrolling to the wanted section. Each purchase blocks taps again until its callback has run, so
 * every path through a callback has to lift the block.
 */
namespace DezeZudirov.UIScripts;

/// <summary>Gramps's stall: a little energy for a video, or a full stock for gems.</summary>
public sealed partial class ShopScreen : UIBaseScreenGridwalker
{
    private const int EnergyForVideo = 7;
    private const float ScrollSeconds = 1f;

    private readonly RewardedVideo _video;

    private static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    private static ServiceEnergy Energy => ServiceLocator.Get<ServiceEnergy>();

    public override void PrepareToShow(bool fromBack)
    {
        ReyCastBlockOn();
        _energyBuy.Set(BalanceResources.PurchaseEnergy[EResourceType.Gem]);
        // `Refill` adds the whole maximum rather than the part that is missing, so the label names
        // the same number.
        _energyAmount.Text = $"+{Energy.MaximumEnergy}";
        base.PrepareToShow(fromBack);
    }

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        var category = ServiceLocator.Get<ServiceTransition>().ShopCategory;
        // No section matches when the category is not on sale here; then nothing scrolls, and the
        // block from `PrepareToShow` has to be lifted directly.
        if (Array.Find(_views, view => view.ShopCategory == category) is { } section)
            ScrollTo(section);
        else
            ReyCastBlockOff();
        base.UIShow(fromBack, callback);
    }

    public void UIEnergyLowClick()
    {
        // Stops a second tap from starting another video; both the granting and the failing
        // callback lift it.
        ReyCastBlockOn();
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        ServiceAnalytics.LogEventShopBuyEnergyAds();
        _video.Show(PositiveADsView, NegativeADsView);
    }

    public void UIEnergyMediumClick()
    {
        // Nothing is spent yet: the gems go only in `Refill`, once the message is answered.
        if (!Wallet.IsEnoughWithPrepare(BalanceResources.PurchaseEnergy))
        {
            SoundManager.PlaySound(Sounds.UIBase.ui_click);
            return;
        }

        // Blocked until the message is answered, so that the same gems are not promised twice.
        ReyCastBlockOn();
        ServicePopup.ButtonsOk(UtilitsLanguage.ShopADsSuccess, Refill);
    }

    protected override void OnPause(bool paused) => _video.LogPause(paused);

    private void Refill()
    {
        // Comes before the check, so that the early return cannot leave the screen blocked.
        ReyCastBlockOff();
        // Tested again because the wallet may have changed while the message was open; if the gems
        // no longer suffice, nothing is spent or added.
        if (!Wallet.IsEnoughOnlyWatch(BalanceResources.PurchaseEnergy))
            return;

        Wallet.Spend(BalanceResources.PurchaseEnergy);
        Energy.AddEnergy(Energy.MaximumEnergy);
        ServiceAnalytics.LogEventShopBuyEnergyGems();
    }

    /// <summary>
    /// Taps stay blocked for the one second of the scroll and return when the tween ends.
    /// </summary>
    private void ScrollTo(UIShopSection section) =>
        _scrollRect.Content.TweenAnchoredY(_scrollRect.OffsetOf(section), ScrollSeconds).Eased(Ease.InOutQuad).Then(ReyCastBlockOff);

    private void PositiveADsView()
    {
        Energy.AddEnergy(EnergyForVideo);
        ServicePopup.ButtonsOk(UtilitsLanguage.ShopADsSuccess);
        ReyCastBlockOff();
    }

    /// <summary>
    /// Grants nothing, but must lift the block just as the successful path does.
    /// </summary>
    private void NegativeADsView()
    {
        ServicePopup.ButtonsOk(UtilitsLanguage.ShopADsError);
        ReyCastBlockOff();
    }
}
