/*
 * Lays out the energy popup: a picture, an explanation, a clock and two offers side by side, one
 * for gems and one for a video. The labels start empty; `UIShow` fills them, and the countdown
 * goes on rewriting the timer and the missing amount while the popup is enabled.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class NotEnoughEnergy
{
    private const float OfferWidth = 386f;
    /// <summary>
    /// Leaves (386 - 330) / 2 = 28 on either side of the content within a card.
    /// </summary>
    private const float OfferContentWidth = 330f;

    private readonly Label _desc = Kit.Paragraph(size: Theme.Body - 4f);
    private readonly Label _timer = Kit.Text("", Theme.Heading);
    private readonly Label _descBuy = Kit.Text("", Theme.Small);
    private readonly Label _energyAmount = Kit.Text("", Theme.Heading);
    private readonly Label _energyMis = Kit.Text("", Theme.Heading);
    private readonly PriceTag _energyBuy = Kit.Price(EResourceType.Gem);

    public NotEnoughEnergy()
    {
        _video = new RewardedVideo(this);
        Kit.Popup(this, Kit.Term("NotEnoughEnergy/nee_title"), UIClose,
            new Image("Hero/Resting"),
            _desc,
            Kit.Well(Kit.Icon("Icons/Clock"), _timer).Sized(500f, 0f),
            Kit.Row(
                Offer(_descBuy, "Shop/EnergyFull", _energyAmount,
                    Kit.Button(_energyBuy, UIBuyEnergy, ButtonColor.Gold).Named("Buy")),
                Offer(Kit.Term("NotEnoughEnergy/nee_watch", Theme.Small), "Shop/EnergySmall", _energyMis,
                    Kit.VideoButton(UIWatchADS).Named("Watch"))));
    }

    /// <summary>
    /// Takes the label and button from outside, so both cards look alike while their texts are
    /// still set through the fields.
    /// </summary>
    private static ColumnLayout Offer(Label words, string picture, Label amount, Button take) => Kit.Column(
            words.Sized(OfferContentWidth, 132f),
            Kit.Row(Kit.Icon(picture, 170f), amount.Tinted(Theme.Gold)).Spaced(0f),
            take.Sized(OfferContentWidth, Theme.ButtonHeight))
        .On(Surface.Card).Spaced(Theme.SmallGap).Sized(OfferWidth, 0f);
}
