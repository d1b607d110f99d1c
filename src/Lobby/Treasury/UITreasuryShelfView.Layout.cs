/*
 * Builds the visual tree of one treasury shelf and holds the nodes that change after that. The
 * constructor puts the niche, the text card, the board and the chest under Object, and the chest's
 * name, light and button place come from its arguments or the theme. PrepareToShow later fills
 * _name, while subclasses reach _timerLabel, Niche and SetEager to show the chest's current state.
 */
namespace DezeZudirov.UIScripts;

public abstract partial class UITreasuryShelfView
{
    private const float ShelfHeight = 466f;
    private const float CardWidth = 540f;
    /// <summary>
    /// Leaves one gap on each side of the card, so a wider gap narrows both labels and not the
    /// card.
    /// </summary>
    private const float TextWidth = CardWidth - 2 * Theme.Gap;
    private const float ChestSize = 300f;

    protected readonly Label _timerLabel = Kit.Text("", Theme.Small).Tinted(Theme.Lavender).Sized(TextWidth, 92f);

    private readonly Label _name = Kit.Text("", Theme.Heading).Sized(TextWidth, 70f);
    private readonly SceneObject _shine;
    private readonly ClipPlayer _rattle;

    protected UITreasuryShelfView(EChestType chestType, Color light)
    {
        // The enum member's name also serves as the icon's name and the node's name below, so
        // renaming a member needs an icon to match.
        ChestType = chestType;
        BtnTrans = Kit.Box(Theme.ButtonWidth, Theme.ButtonHeight);

        // Pivoted on its feet, so that it rocks on the board.
        var chest = Kit.Box(ChestSize, ChestSize, Kit.Icon(chestType.ToString(), ChestSize)).Anchored(Anchor.Bottom, 0f, -6f);
        // The clip plays from the moment the chest is enabled; SetEager controls it through Speed
        // and Time only, without stopping the player.
        _rattle = chest.Attach(new ClipPlayer(Rattle()) { PlayOnEnable = true });
        // Rays and sparkles share one parent, so that SetEager can switch both with a single
        // SetActive.
        _shine = Kit.Box(0f, 0f, Kit.Rays(light, 420f), Sparkles.Twinkle(320f, 280f)).At(0f, -30f);
        var info = Kit.Tappable(Kit.Box(Theme.TouchSize, Theme.TouchSize, Kit.Icon("Icons/Info", 76f)), UIInfoClick);
        Niche = Kit.Box(400f, 380f,
            new Image("Treasury/Niche").Sized(400f, 400f),
            Kit.Glow(light.WithAlpha(0.45f), 380f).At(0f, -30f),
            _shine,
            info.Named("Info").At(-150f, 140f));

        var card = Kit.Column(_name.Tinted(light), _timerLabel, BtnTrans).On(Surface.Plate).Spaced(6f).Sized(CardWidth, 364f);
        Object.Named(chestType.ToString()).Sized(Theme.ContentWidth, ShelfHeight).With(
            Niche.At(-280f, 40f),
            card.At(210f, 44f),
            new Image("UI/Shelf").At(0f, -186f),
            Kit.Box(ChestSize, ChestSize, chest).At(-280f, -16f));
    }

    protected SceneObject Niche { get; }

    /// <summary>A chest that costs nothing shines and rattles.</summary>
    protected void SetEager(bool eager)
    {
        _shine.SetActive(eager);
        // Speed 0 only holds the current pose: stopped at 1.5 s, the chest would stay tilted by 5
        // degrees. Hence the rewind to 0, which lies before the first key of both tracks, where
        // the chest stands upright at full height.
        _rattle.Speed = eager ? 1f : 0f;
        if (!eager)
            _rattle.Time = 0f;
    }

    /// <summary>
    /// Movement fills only 1.25 s to 2 s of each 2.4 s loop, and the rest is a pause. Both tracks
    /// start and end on the rest pose (rotation 0, scale 1), which keeps the loop from jumping
    /// where it restarts.
    /// </summary>
    private static Clip Rattle() => new Clip("Rattle", 2.4f, loop: true)
        .Rotation("", (1.4f, 0f), (1.5f, 5f), (1.62f, -5f), (1.74f, 4f), (1.86f, -2f), (2f, 0f))
        .ScaleY("", (1.25f, 1f), (1.4f, 0.93f), (1.55f, 1.06f), (2f, 1f));
}
