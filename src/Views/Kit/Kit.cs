namespace DezeZudirov.UIScripts.Base;

/// <summary>The widgets from which every screen is put together (docs/screens.md).</summary>
public static partial class Kit
{
    private const float RibbonHeight = 150f;
    private const float RibbonTails = 104f;
    private const float BarRim = 6f;
    private const float MeterHeight = 36f;
    private const float BadgeSize = 60f;
    private const float RaysTurnSeconds = 14f;

    /// <summary>Heavy cream lettering with a plum outline, for a number or for words that are translated already.</summary>
    public static Label Text(string text = "", float size = Theme.Body) =>
        new(text, size) { Color = Theme.Cream, Outline = Theme.Outline, OutlineColor = Theme.Plum };

    /// <summary>The same for a term, in whichever language is current.</summary>
    public static Label Term(string term, float size = Theme.Body)
    {
        var label = Text("", size);
        label.Term = term;
        return label;
    }

    /// <summary>Lighter running text that wraps at the width and grows downwards.</summary>
    public static Label Paragraph(string? term = null, float width = Theme.PopupContentWidth, float size = Theme.Body) =>
        new Label("", size) { Color = Theme.Cream, Bold = false, Term = term }.Sized(width, 0f);

    /// <summary>A sprite fitted into a square.</summary>
    public static Image Icon(string? sprite = null, float size = Theme.IconSize) =>
        new Image(sprite == null ? null : Sprite.Load(sprite)) { KeepAspect = true }.Sized(size, size);

    public static Image Icon(EResourceType resource, float size = Theme.IconSize) => Icon(resource.ToString(), size);

    /// <summary>An icon and a label side by side.</summary>
    public static RowLayout Amount(string icon, Label label) => Row(Icon(icon, label.FontSize * 1.5f), label).Spaced(Theme.SmallGap);

    public static PriceTag Price(EResourceType resource, float size = Theme.Heading) => new(resource, size);

    /// <summary>A background by itself; <see cref="Styling.On{T}"/> puts one behind a row or a column.</summary>
    public static Image Background(Surface surface) => new($"Kit/{surface}");

    public static Image Glow(Color color, float size) => Icon("Kit/Glow", size).Tinted(color);

    /// <summary>Slowly turning rays, for behind a prize.</summary>
    public static Image Rays(Color color, float size)
    {
        var rays = Icon("Kit/Rays", size).Tinted(color);
        var turn = new Clip("Turn", RaysTurnSeconds, loop: true).Rotation("", (0f, 0f), (RaysTurnSeconds, -360f, Ease.Linear));
        rays.Object.Attach(new ClipPlayer(turn) { PlayOnEnable = true, UseUnscaledTime = true });
        return rays;
    }

    public static Image Divider() => new("Kit/Divider");

    /// <summary>A title on a red ribbon.</summary>
    public static Image Ribbon(Label title, float width = 720f)
    {
        (title.FontSize, title.MinFontSize) = (Theme.Title, Theme.Small);
        return new Image("Kit/Ribbon").Named(nameof(Ribbon)).Sized(width, RibbonHeight)
            .With(title.Stretched(RibbonTails, 14f, RibbonTails, 40f));
    }

    /// <summary>A red dot on its parent's top right corner, with the label or else an exclamation mark.</summary>
    public static RowLayout Badge(Label? label = null)
    {
        label ??= Text("!");
        label.FontSize = Theme.Small;
        var badge = Row(label).Named(nameof(Badge)).Padded(new Margins(BadgeSize / 3f + 3f, 0f)).Sized(0f, BadgeSize);
        badge.Object.Attach(new Image { Sprite = Sprite.Load("Kit/Badge") });
        return badge.Anchored(Anchor.TopRight, BadgeSize / 4f, BadgeSize / 4f).Floating();
    }

    /// <summary>A progress bar, with the caption over its middle.</summary>
    public static Slider Bar(Color color, float width, float height = 48f, Label? caption = null)
    {
        var (track, fill) = (new Image("Kit/BarTrack"), new Image("Kit/BarFill").Tinted(color));
        track.BorderScale = height / track.Sprite!.Size.Y;
        fill.BorderScale = (height - 2 * BarRim) / fill.Sprite!.Size.Y;
        var bar = new Slider(fill).Sized(width, height)
            .With(track.Stretched(), new SceneObject("Groove").Stretched(BarRim, BarRim, BarRim, BarRim).With(fill));
        return caption == null ? bar : bar.With(caption.Stretched(Theme.SmallGap, 0f, Theme.SmallGap, 0f));
    }

    /// <summary>A slim bar for <see cref="Meter"/>.</summary>
    public static Slider MeterBar(Color color) => Bar(color, 0f, MeterHeight);

    /// <summary>A bar with its count beside it: small figures are hard to read over a bright fill.</summary>
    public static RowLayout Meter(Slider bar, Label count, float countWidth = 130f) =>
        Row(bar.Flexible(), count.Aligned(Anchor.Right).Sized(countWidth, count.FontSize * 1.4f)).Spaced(Theme.SmallGap);

    /// <summary>A hidden bubble that points at its parent from above, or from below where there is no room.</summary>
    public static TipBubble Tip(params ReadOnlySpan<SceneObject> content) => new(Column(content));
}
