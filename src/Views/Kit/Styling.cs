namespace DezeZudirov.UIScripts.Base;

/// <summary>Chainable touches for the kit's widgets, beside the engine's <see cref="Placement"/>.</summary>
public static class Styling
{
    public static T Tinted<T>(this T renderer, Color color) where T : Renderer
    {
        renderer.Color = color;
        return renderer;
    }

    public static T TakingPointer<T>(this T graphic) where T : Graphic
    {
        graphic.TakesPointer = true;
        return graphic;
    }

    /// <summary>Plum without an outline, for light backgrounds.</summary>
    public static Label Inked(this Label label)
    {
        label.Outline = 0f;
        return label.Tinted(Theme.Plum);
    }

    public static Label Aligned(this Label label, Vector2 anchor)
    {
        label.Alignment = anchor;
        return label;
    }

    /// <summary>Hugs its text up to this width, and shrinks beyond it.</summary>
    public static Label AtMost(this Label label, float width)
    {
        (label.MaxWidth, label.Wrap) = (width, false);
        return label;
    }

    public static T Aligned<T>(this T layout, Vector2 anchor) where T : Layout
    {
        layout.Alignment = anchor;
        return layout;
    }

    public static T Spaced<T>(this T layout, float spacing) where T : Layout
    {
        layout.Spacing = spacing;
        return layout;
    }

    public static T Padded<T>(this T layout, Margins padding) where T : Layout
    {
        layout.Padding = padding;
        return layout;
    }

    /// <summary>Puts a background behind the layout, with the padding that suits it.</summary>
    public static T On<T>(this T layout, Surface surface) where T : Layout
    {
        var stopsTaps = surface is Surface.Panel or Surface.Plate;
        layout.Object.Attach(new Image { Sprite = Sprite.Load($"Kit/{surface}"), TakesPointer = stopsTaps });
        return layout.Padded(surface switch
        {
            Surface.Panel => Theme.PanelPadding,
            Surface.Plate => new Margins(32f, 18f, 32f, 24f),
            Surface.Well or Surface.Rounded => new Margins(Theme.Gap, 24f),
            _ => new Margins(34f, 26f, 34f, 34f),
        });
    }

    /// <summary>As wide as the column, or other parent, that holds it.</summary>
    public static SceneObject FullWidth(this SceneObject target)
    {
        target.AnchorMin = target.AnchorMin with { X = 0f };
        target.AnchorMax = target.AnchorMax with { X = 1f };
        return target.Sized(0f, target.SizeDelta.Y);
    }

    /// <summary>Takes a share of the spare room along a row or column of fixed length.</summary>
    public static SceneObject Flexible(this SceneObject target, float share = 1f)
    {
        WishesOf(target).Flex = share;
        return target;
    }

    /// <summary>Keeps its own anchors and place inside a layout.</summary>
    public static SceneObject Floating(this SceneObject target)
    {
        WishesOf(target).Ignore = true;
        return target;
    }

    public static T FullWidth<T>(this T target) where T : Component => Keep(target, target.Object.FullWidth());

    public static T Flexible<T>(this T target, float share = 1f) where T : Component => Keep(target, target.Object.Flexible(share));

    public static T Floating<T>(this T target) where T : Component => Keep(target, target.Object.Floating());

    private static LayoutItem WishesOf(SceneObject target) => target.Get<LayoutItem>() ?? target.Attach(new LayoutItem());

    private static T Keep<T>(T component, SceneObject _) => component;
}
