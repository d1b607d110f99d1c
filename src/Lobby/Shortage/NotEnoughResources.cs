/*
 * Turns the wallet's last shortage into a list of tiles and several ways out of it. `UIShow` takes
 * the shortage, decides whether gems can cover it and chooses the treasury button; the handlers
 * then act on that stored shortage. Every way out closes this popup before another screen or
 * message opens. Disabling it destroys the tiles, so each showing starts with an empty list.
 */
namespace DezeZudirov.UIScripts;

/// <summary>Lists what the last refused price lacked, and offers to make it up with gems, in the shop or in the treasury.</summary>
public sealed partial class NotEnoughResources : UIBaseScreenGridwalker
{
    /// <summary>
    /// One of these among the missing resources withdraws the whole gem offer, even if the rest
    /// could be bought.
    /// </summary>
    private static readonly EResourceType[] NotSoldForGems =
        [EResourceType.CardsWenloke, EResourceType.CardUniversal, EResourceType.Gem, EResourceType.Energy];

    private readonly List<SceneObject> _elements = [];
    private ResourceSet _missing = [];

    private static ServiceResources Wallet => ServiceLocator.Get<ServiceResources>();

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        SoundManager.PlaySound(Sounds.UI.ui_popup_show_negative);

        // A copy: the player pays for what he was shown, whatever price is tested meanwhile.
        _missing = new ResourceSet((Wallet.NotEnoughRss ?? []).Where(entry => entry.Value > 0).ToDictionary());
        foreach (var (key, amount) in _missing)
        {
            var pair = _rssRoot.Add(UIResourcePair.Tile());
            pair.SetValue(key, amount);
            _elements.Add(pair);
        }

        // The set is keyed by the resource's name, hence the `ToString`. Missing energy alone
        // hides the offer, and so does energy along with other resources.
        var offered = !NotSoldForGems.Any(resource => _missing.ContainsKey(resource.ToString()));
        _gems.SetActive(offered);
        _gemsText.Set(BalanceResources.CalculateGems(_missing)[EResourceType.Gem]);
        _popupRoot.Sized(Theme.PopupWidth, offered ? HeightWithOffer : HeightWithoutOffer);
        var isTreasuryOpen = ServiceLocator.Get<ServiceStories>().IsForestUnlock;
        _treasury.SetActive(isTreasuryOpen);
        _treasuryLocked.SetActive(!isTreasuryOpen);
        base.UIShow(fromBack, callback);
    }

    public override void UIClose() => UIHide();

    public void UIUseGems()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        // Worked out from the stored shortage, as in `UIShow`, so the charge follows what the
        // tiles list.
        var price = BalanceResources.CalculateGems(_missing);
        // With too few gems the popup just stays open, and the wallet is untouched.
        if (!Wallet.IsEnoughOnlyWatch(price))
            return;

        // Hands over only the shortfall; the player still has to make the original purchase, which
        // is not repeated here.
        Wallet.UpdateResources(_missing);
        Wallet.Spend(price);
        ServiceAnalytics.LogEventNotEnoughRssGems(price[EResourceType.Gem]);
        UIClose();
    }

    public void UIGoToShop()
    {
        UIClose();
        ServiceAnalytics.LogEventNotEnoughRssShop();
        UIScreenRecorder.Show<ShopScreen>();
    }

    public void UIGoToTreasure()
    {
        UIClose();
        // Reached from the locked button too, which gets a message instead of the screen and is
        // not logged as a visit.
        if (!ServiceLocator.Get<ServiceStories>().IsForestUnlock)
        {
            ServicePopup.ButtonsOk(UtilitsLanguage.PopupUnlockMistyForestPopup);
            return;
        }

        ServiceAnalytics.LogEventNotEnoughRssTreasure();
        UIScreenRecorder.Show<TreasuryScreen>();
    }

    protected override void OnDisable()
    {
        // Without this, the next showing would add its tiles after the old ones.
        _elements.ForEach(row => row.Destroy());
        _elements.Clear();
    }
}
