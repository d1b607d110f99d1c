/*
 * Draws one offer as a card, with a floating bottle over rays on the left and the name, amount and
 * buy button on the right. The caller passes in the label and the button, and so keeps control of
 * their text and clicks.
 */
namespace DezeZudirov.UIScripts;

/// <summary>One offer of the shop, tagged so that the shop can open on it.</summary>
public sealed class UIShopSection : Component
{
    private const float BobSeconds = 2.6f;
    private const float TextWidth = 520f;

    public UIShopSection(EShopCategory category, string picture, string nameTerm, Label amount, Button buy)
    {
        ShopCategory = category;
        var bottle = Kit.Icon(picture, 280f);
        // Moves the bottle from -6 at the start to 8 at 1.3 seconds, half of the looping clip.
        var bob = new Clip("Bob", BobSeconds, loop: true).OffsetY("", (0f, -6f), (BobSeconds / 2f, 8f));
        bottle.Object.Attach(new ClipPlayer(bob) { PlayOnEnable = true });
        Object.Named(category.ToString()).Sized(Theme.ContentWidth, 356f).Attach(new RowLayout()).On(Surface.Card).With(
            Kit.Box(360f, 280f, Kit.Rays(Theme.Gold.WithAlpha(0.55f), 380f), bottle),
            Kit.Column(
                Kit.Term(nameTerm, Theme.Heading).Sized(TextWidth, 66f),
                Kit.Amount(nameof(EResourceType.Energy), amount.Tinted(Theme.Gold)),
                buy).Spaced(8f));
    }

    public EShopCategory ShopCategory { get; }
}
