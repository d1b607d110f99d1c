/*
 * Builds the popup for a price that could not be paid: the missing resources, a card that sells
 * them for gems, and ways to the shop and the treasury. All variants are created here once;
 * `UIShow` then switches parts on or off and sets the height to match.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class NotEnoughResources
{
    /// <summary>
    /// The extra 310 makes room for the gems card, which is 282 high, with 28 left over.
    /// </summary>
    private const float HeightWithOffer = 1150f;
    private const float HeightWithoutOffer = 840f;
    private const float WayHeight = 140f;
    private const float TreasuryWidth = 446f;

    /// <summary>
    /// Empty at first: `UIShow` adds a tile for each missing resource, and `OnDisable` removes
    /// them.
    /// </summary>
    private readonly SceneObject _rssRoot = Kit.Well().Sized(Theme.PopupContentWidth, 270f);
    private readonly PriceTag _gemsText = Kit.Price(EResourceType.Gem);
    private readonly SceneObject _gems;
    private readonly SceneObject _popupRoot;
    /// <summary>
    /// `UIShow` activates just one of these two, and they share a size, so the row keeps its shape.
    /// </summary>
    private readonly SceneObject _treasury;
    private readonly SceneObject _treasuryLocked;

    public NotEnoughResources()
    {
        _gems = Kit.Column(
                Kit.Term("NotEnoughResources/ner_use_gems").AtMost(720f),
                Kit.Button(_gemsText, UIUseGems, ButtonColor.Gold).Named("UseGems"))
            .On(Surface.Card).Sized(Theme.PopupContentWidth, 282f);
        // Shares its handler with the locked button; `UIGoToTreasure` checks the lock itself.
        _treasury = Way("Treasury", "Treasury Screen/tr_title", UIGoToTreasure, width: TreasuryWidth);

        // Until the treasury opens, its way says at once what opens it.
        _treasuryLocked = Kit.Button(
                [
                    Kit.Icon("Icons/Treasury", 80f).With(Kit.Icon("Icons/Lock", 48f).At(28f, -24f)),
                    Kit.Paragraph("NotEnoughResources/ner_treasury_locked", 300f, Theme.Small),
                ],
                UIGoToTreasure, ButtonColor.Violet)
            .Named("TreasuryLocked").Sized(TreasuryWidth, WayHeight);
        _popupRoot = Kit.Popup(this, Kit.Term("NotEnoughResources/ner_title"), UIClose,
            Kit.Term("NotEnoughResources/ner_missing"),
            _rssRoot,
            _gems,
            Kit.Divider(),
            Kit.Term("NotEnoughResources/ner_find_more").Tinted(Theme.Lavender),
            Kit.Row(
                Way("Shop", "Shop Screen/shop_title", UIGoToShop, width: 326f),
                _treasury,
                _treasuryLocked));
    }

    /// <summary>
    /// `place` picks the icon and also names the button's object.
    /// </summary>
    private static Button Way(string place, string term, Action onClick, float width) =>
        Kit.Button([Kit.Icon($"Icons/{place}", 80f), Kit.Term(term)], onClick).Named(place).Sized(width, WayHeight);
}
