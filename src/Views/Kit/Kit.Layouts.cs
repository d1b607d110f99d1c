namespace DezeZudirov.UIScripts.Base;

public static partial class Kit
{
    /// <summary>It hugs its children on each side that <c>Sized</c> leaves at zero.</summary>
    public static RowLayout Row(params ReadOnlySpan<SceneObject> children) => new RowLayout { Spacing = Theme.Gap }.With(children);

    /// <inheritdoc cref="Row"/>
    public static ColumnLayout Column(params ReadOnlySpan<SceneObject> children) => new ColumnLayout { Spacing = Theme.Gap }.With(children);

    public static GridLayout Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<SceneObject> children) =>
        new GridLayout(columns, new Vector2(cellWidth, cellHeight)) { Spacing = Theme.Gap }.With(children);

    /// <summary>A column on the framed panel.</summary>
    public static ColumnLayout Panel(params ReadOnlySpan<SceneObject> children) => Column(children).On(Surface.Panel);

    /// <summary>A row in a dark well.</summary>
    public static RowLayout Well(params ReadOnlySpan<SceneObject> children) => Row(children).On(Surface.Well);

    /// <summary>A row on a raised card.</summary>
    public static RowLayout Card(params ReadOnlySpan<SceneObject> children) => Row(children).On(Surface.Card);

    /// <summary>A box that places nothing: its children keep their own anchors, and can be moved freely inside a layout.</summary>
    public static SceneObject Box(float width, float height, params ReadOnlySpan<SceneObject> children) =>
        new SceneObject(nameof(Box)).Sized(width, height).With(children);

    public static SceneObject Space(float size) => new SceneObject(nameof(Space)).Sized(size, size);

    /// <summary>Takes up the spare room of a row or column of fixed length.</summary>
    public static SceneObject Spring() => new SceneObject(nameof(Spring)).Flexible();

    /// <summary>Fills its parent and scrolls a column of the children; add more to its <c>Content</c>.</summary>
    public static ScrollView VerticalScroll(params ReadOnlySpan<SceneObject> children) =>
        new ScrollView(Column(children).Padded(new Margins(Theme.Margin, Theme.Gap))).Stretched();

    /// <summary>Fills its parent and scrolls a row of the children.</summary>
    public static ScrollView HorizontalScroll(params ReadOnlySpan<SceneObject> children) =>
        new ScrollView(Row(children).Padded(new Margins(Theme.Margin, 0f)), horizontal: true).Stretched();
}
