namespace DezeZudirov.UIScripts.Base;

// A button is named after the method that it calls, unless it is given another name. None plays a sound by itself.
public static partial class Kit
{
    // The lower rim of a button's art is its side, so content sits a little above the middle.
    private static readonly Margins FacePadding = new(26f, 8f, 26f, 22f);

    public static Button Button(string term, Action onClick, ButtonColor color = ButtonColor.Green) =>
        Button(Term(term, Theme.Heading), onClick, color);

    public static Button Button(SceneObject content, Action onClick, ButtonColor color = ButtonColor.Green) =>
        Button([content], onClick, color);

    /// <summary>A button that holds a row, such as a word and a price. Labels shrink to fit it.</summary>
    public static Button Button(ReadOnlySpan<SceneObject> content, Action onClick, ButtonColor color = ButtonColor.Green)
    {
        var face = Row(content).Spaced(Theme.SmallGap + 4f).Padded(FacePadding);
        face.Object.Attach(new Image { Sprite = Sprite.Load($"Kit/Button{color}") });
        return Tappable(face.Sized(Theme.ButtonWidth, Theme.ButtonHeight), onClick);
    }

    /// <summary>A square button with a picture on it.</summary>
    public static Button IconButton(string icon, Action onClick, ButtonColor color = ButtonColor.Violet, float size = Theme.TouchSize) =>
        Button(Icon(icon, size * 0.62f), onClick, color).Sized(size, size + 8f);

    public static Button CloseButton(Action onClick) => Tappable(new Image("Kit/Close"), onClick).Named("Close");

    /// <summary>Offers a rewarded video: for the reward given, or else simply "Watch".</summary>
    public static Button VideoButton(Action onClick, SceneObject? reward = null) =>
        Button([Icon("Icons/Video", 80f), reward ?? Term("Popups/watch", Theme.Heading)], onClick);

    /// <summary>Makes any picture or box a button of the same size.</summary>
    public static Button Tappable(SceneObject face, Action onClick) =>
        new Button(onClick) { Face = face }.Named(onClick.Method.Name).Sized(face.SizeDelta.X, face.SizeDelta.Y).With(face.Stretched());

    /// <summary>An invisible button over the whole of its parent.</summary>
    public static Button TapCatcher(Action onClick) => new Button(onClick).Named(nameof(TapCatcher)).Stretched();

    /// <summary>A switch, green when on.</summary>
    public static Toggle Toggle() => Toggle(new Image("Kit/ToggleOn"), new Image("Kit/ToggleOff")).Sized(180f, Theme.TouchSize);

    /// <summary>A toggle that shows one of two looks.</summary>
    public static Toggle Toggle(SceneObject onView, SceneObject offView)
    {
        var face = new SceneObject("Face").Stretched().With(onView, offView);
        return new Toggle(onView, offView) { Face = face }.Sized(onView.SizeDelta.X, onView.SizeDelta.Y).With(face);
    }
}
