namespace DezeZudirov.UIScripts;

public sealed partial class NotEnoughResources
{
    private const float HeightWithOffer = 1150f;
    private const float HeightWithoutOffer = 840f;

    private readonly SceneObject _rssRoot = Kit.Well().Sized(Theme.PopupContentWidth, 270f);
    private readonly PriceTag _gemsText = Kit.Price(EResourceType.Gem);
    private readonly SceneObject _gems;
    private readonly SceneObject _popupRoot;

    public NotEnoughResources()
    {
        _gems = Kit.Column(
                Kit.Term("NotEnoughResources/ner_use_gems").AtMost(720f),
                Kit.Button(_gemsText, UIUseGems, ButtonColor.Gold).Named("UseGems"))
            .On(Surface.Card).Sized(Theme.PopupContentWidth, 282f);
        _popupRoot = Kit.Popup(this, Kit.Term("NotEnoughResources/ner_title"), UIClose,
            Kit.Term("NotEnoughResources/ner_missing"),
            _rssRoot,
            _gems,
            Kit.Divider(),
            Kit.Term("NotEnoughResources/ner_find_more").Tinted(Theme.Lavender),
            Kit.Row(
                Way("Shop", "Shop Screen/shop_title", UIGoToShop, width: 326f),
                Way("Treasury", "Treasury Screen/tr_title", UIGoToTreasure, width: 446f)));
    }

    private static Button Way(string place, string term, Action onClick, float width) =>
        Kit.Button([Kit.Icon($"Icons/{place}", 80f), Kit.Term(term)], onClick).Named(place).Sized(width, 140f);
}
