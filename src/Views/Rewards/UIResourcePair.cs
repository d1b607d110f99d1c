namespace DezeZudirov.UIScripts.Base;

/// <summary>A resource's icon with its amount. Its own object holds a place in a layout while <see cref="RectRoot"/> flies.</summary>
public sealed class UIResourcePair : UIBaseScreen
{
    public const float TileWidth = 190f;
    public const float TileHeight = 220f;

    private static readonly Vector2 PopScale = new(2f);

    private readonly Image _image;
    private readonly Label _label;

    private UIResourcePair(Image image, Label label, SceneObject root)
    {
        (_image, _label, RectRoot) = (image, label, root);
        Object.Attach(new RowLayout()).With(root);
    }

    public SceneObject RectRoot { get; }

    /// <summary>A prize: a card with the icon above the amount.</summary>
    public static UIResourcePair Tile()
    {
        var (image, label) = (Kit.Icon(size: 116f), Kit.Text(size: Theme.Heading).AtMost(TileWidth - 36f));
        var card = Kit.Column(image, label).On(Surface.Card).Spaced(0f).Padded(new Margins(0f, 6f, 0f, 10f));
        return new UIResourcePair(image, label, card.Sized(TileWidth, TileHeight));
    }

    /// <summary>An entry of a list: the icon beside the amount.</summary>
    public static UIResourcePair Line() => Line(Theme.Body);

    /// <inheritdoc cref="Line()"/>
    public static UIResourcePair Line(float fontSize)
    {
        var (image, label) = (Kit.Icon(size: fontSize * 1.5f), Kit.Text(size: fontSize));
        return new UIResourcePair(image, label, Kit.Row(image, label).Spaced(Theme.SmallGap / 2f));
    }

    /// <summary>Makes a pair that stays unseen until it is animated.</summary>
    public static UIResourcePair Spawn(KeyValuePair<string, int> resource, Template<UIResourcePair> template, SceneObject parent)
    {
        var pair = parent.Add(template());
        pair.SetValue(resource.Key, resource.Value);
        pair.RectRoot.Scaled(0f);
        pair.Object.SetActive(true);
        return pair;
    }

    /// <param name="path">The icon's sprite. A story part is no resource: it comes as "None" and shows a numbered piece.</param>
    public void SetValue(string path, object? amount)
    {
        var isStoryPart = path == nameof(EResourceType.None);
        CoreUtilits.SetValueText(_label, isStoryPart ? $"#{amount}" : amount);
        CoreUtilits.SetResourceIcon(_image, isStoryPart ? "Icons/Puzzle" : path);
    }

    /// <summary>Pops out at a world position and flies to its place.</summary>
    public void Animate(Vector2 position)
    {
        Object.SetActive(true);
        RectRoot.FlyIn(position, PopScale, tweens: _tweeners);
    }
}
