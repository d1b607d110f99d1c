namespace DezeZudirov.UIScripts.Base;

public static partial class Kit
{
    private const float RibbonOverhang = 72f;
    private const float CloseOverhang = 22f;

    /// <summary>Darkens its parent and keeps taps from what lies behind.</summary>
    public static Image Dimmer() => Image.Solid(Theme.Dim).Named(nameof(Dimmer)).Stretched().TakingPointer();

    /// <summary>A picture over the whole of its parent; by default the forest at night.</summary>
    public static Image Backdrop(string sprite = "Kit/Backdrop") => new Image(sprite).Named(nameof(Backdrop)).Stretched().TakingPointer();

    /// <summary>What every screen needs: it fills its parent, can block its input, and plays the clips on unscaled time.</summary>
    public static void Frame(UIBaseScreen screen, Clip? show, Clip? hide)
    {
        screen.UseBlocker(screen.Object.Stretched().Add(new HitArea().Named("Blocker").Stretched()));
        screen.AnimationComponent = screen.Object.Attach(new ClipPlayer { UseUnscaledTime = true });
        (screen.ClipShow, screen.ClipHide) = (show, hide);
    }

    /// <summary>Makes the screen a popup: a dimmer, and a panel that hugs a column of the content and pops in.</summary>
    /// <param name="title">Shown on a ribbon, if any.</param>
    /// <param name="onClose">What the close button does, if there is to be one.</param>
    /// <returns>The panel.</returns>
    public static ColumnLayout Popup(UIBaseScreen screen, Label? title, Action? onClose, params ReadOnlySpan<SceneObject> content)
    {
        var dimmer = screen.Object.Add(Dimmer());
        var panel = screen.Object.Add(Panel(content).Named(nameof(Panel)).Sized(Theme.PopupWidth, 0f));
        if (title != null)
        {
            panel.Padding = panel.Padding with { Top = RibbonHeight - RibbonOverhang + Theme.Gap };
            panel.With(Ribbon(title).Anchored(Anchor.Top, 0f, RibbonOverhang).Floating());
        }

        if (onClose != null)
            panel.With(CloseButton(onClose).Anchored(Anchor.TopRight, CloseOverhang, CloseOverhang).Floating());

        Frame(screen, ScreenClips.PopIn(panel, dimmer), ScreenClips.PopOut(panel, dimmer));
        return panel;
    }

    /// <summary>Makes the screen a page: a backdrop, a ribbon at the top, and the content between it and the bottom panel.</summary>
    /// <param name="backdrop">Null leaves what is behind the screen in sight.</param>
    /// <returns>The box that holds the content.</returns>
    public static SceneObject FullScreen(UIBaseScreen screen, Label title, SceneObject content, string? backdrop = "Kit/Backdrop")
    {
        if (backdrop != null)
            screen.Object.Add(Backdrop(backdrop));

        var body = screen.Object.Add(new SceneObject("Body").Stretched(0f, Theme.HeaderHeight, 0f, Theme.FooterHeight).With(content));
        var ribbon = screen.Object.Add(Ribbon(title, 820f).Anchored(Anchor.Top, 0f, -Theme.Margin));
        Frame(screen, ScreenClips.SlideIn(body, ribbon), ScreenClips.FadeOut());
        return body;
    }
}
