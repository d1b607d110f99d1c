/*
 * Shows one perk and reports a tap on any part of the card. The constructor lays out the face
 * once; Setup can be called again for each new draw and only swaps the contents. The owner reads
 * Perk back when the tap arrives.
 */
namespace CoreGame;

/// <summary>One card of the angel's offer. The whole card is its button.</summary>
public sealed class PerkView : Component
{
    private const float Width = 468f;
    private const float Height = 720f;
    /// <summary>
    /// Leaves 40 units free on each side: 468 - 80 = 388.
    /// </summary>
    private const float TextWidth = Width - 80f;

    private readonly Image _icon = Kit.Icon(size: 240f);
    private readonly Label _value = Kit.Text("", Theme.Huge).Named("Value").Tinted(Theme.Gold);
    private readonly Label _name = Kit.Text("", Theme.Heading).AtMost(TextWidth);
    private readonly Label _description = Kit.Paragraph(null, TextWidth, Theme.Small).Tinted(Theme.Lavender);

    public PerkView(Action onChosen)
    {
        var take = new Image("Kit/ButtonGreen").Sized(320f, 120f)
            .With(Kit.Term("Blessing/take", Theme.Heading).AtMost(260f).At(0f, 7f));
        var face = Kit.Background(Surface.Panel).Sized(Width, Height).With(
            _name.At(0f, 280f),
            Kit.Box(0f, 0f, Kit.Rays(Theme.Gold.WithAlpha(0.55f), 400f), _icon).At(0f, 105f),
            _value.At(0f, -30f),
            _description.At(0f, -130f),
            take.At(0f, -252f));
        Object.Sized(Width, Height).With(Kit.Tappable(face, onChosen));
    }

    /// <summary>
    /// Starts as an empty model, so it is not null before the first Setup.
    /// </summary>
    public PerkModel Perk { get; private set; } = new();

    public void Setup(PerkModel perk)
    {
        Perk = perk;
        var group = PerkDraw.GroupOf(perk.PerkType);
        // The icon goes by exact type but the texts by group, so AddHeartSmall and AddHeartBig
        // differ in picture and value while sharing Hearts_name and Hearts_desc.
        _icon.Sprite = Sprite.Load($"Blessing/{perk.PerkType}");
        // A perk without an amount shows no number; 50 shows as "+50".
        _value.Text = perk.Value == 0 ? "" : $"+{perk.Value}";
        _name.Term = $"Blessing/{group}_name";
        _description.Term = $"Blessing/{group}_desc";
    }
}
