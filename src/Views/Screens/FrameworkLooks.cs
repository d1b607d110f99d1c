/*
 * Builds the framework's popups and its loading screen from the game's own Kit parts. Each factory
 * makes the screen, wires its buttons to the screen's methods and returns it. The message popup,
 * the link popup and the loading screen also pass through OnOwnCanvas, which moves their children
 * onto a new canvas; the privacy and tracking popups are returned without one.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>How the framework's own screens look in this game.</summary>
internal static class FrameworkLooks
{
    private const float LinkWidth = 380f;
    private const float LinkAddressWidth = 760f;
    private const float AcceptWidth = 520f;
    private const float LogoRise = 500f;
    private const int LoadingDots = 6;
    private const float LoadingRadius = 90f;

    public static UIBasePopup MessagePopup()
    {
        var (message, buttons) = (Kit.Paragraph(size: Theme.Heading - 4f), new AnswerButtons());
        // The popup needs the two rows and the buttons need the popup's handlers, so the rows come
        // first, empty, and are filled on the next line.
        var popup = new UIBasePopup(message, buttons.OkGroup, buttons.OkCancelGroup);
        buttons.Fill(popup.UIOnOKClick, popup.UIOnCancelClick);
        Kit.Popup(popup, title: null, onClose: null, Kit.Space(8f), message, Kit.Divider(), buttons);
        // OnOwnCanvas takes the children present at this moment, so it has to follow Kit.Popup;
        // anything added to the popup later would lie outside the canvas.
        return OnOwnCanvas(popup);
    }

    public static UILinkPopup LinkPopup()
    {
        // An address has no blanks to break at.
        var address = new Label("", Theme.Small + 2f) { Color = Theme.Gold, Bold = false, Markup = false, MayCutWords = true }
            .Sized(LinkAddressWidth, 0f).Named("Address");
        // Starts hidden and is handed to the popup along with the address.
        var copied = Kit.Term("Popups/link_copied", Theme.Small).Tinted(Theme.Green).Hidden();
        var popup = new UILinkPopup(address, copied);
        Kit.Popup(popup, title: null, onClose: null,
            Kit.Space(8f),
            Kit.Paragraph("Popups/link_failed", size: Theme.Heading - 4f),
            Kit.Well(address),
            copied,
            Kit.Divider(),
            Kit.Row(
                Kit.Button("Popups/link_copy", popup.UICopy, ButtonColor.Violet).Named("Copy").Sized(LinkWidth, Theme.ButtonHeight),
                Kit.Button("Popups/ok", popup.UIOnOKClick).Named("OK").Sized(LinkWidth, Theme.ButtonHeight)));
        return OnOwnCanvas(popup);
    }

    public static UIPrivacyPopup PrivacyPopup()
    {
        var popup = new UIPrivacyPopup();
        var panel = Kit.Popup(popup, Kit.Term("Popups/privacy_title"), onClose: null,
            Emblem("Curtain/Lantern"),
            Kit.Paragraph("Popups/privacy_text"),
            Kit.Row(Link("Popups/privacy_terms", popup.UIClickTerms), Link("Popups/privacy_policy", popup.UIClickPrivacy)),
            Kit.Divider(),
            Kit.Button("Popups/privacy_accept", popup.UIAccept).Named("Accept").Sized(AcceptWidth, Theme.ButtonHeight));

        // The first scene has nothing behind the popup to dim.
        popup.Object.Add(Kit.Backdrop()).Object.SiblingIndex = panel.Object.SiblingIndex;
        // As a child of the panel the logo moves with it: the panel sits 140 below the middle, and
        // the logo 500 above the panel's top anchor.
        panel.At(0f, -140f).With(new Image("Title/Logo").Anchored(Anchor.Top, 0f, LogoRise).Floating());
        return popup;
    }

    public static UITrackingTransparencyPopup TrackingPopup()
    {
        var popup = new UITrackingTransparencyPopup();
        Kit.Popup(popup, Kit.Term("Popups/tracking_title"), onClose: null,
            Emblem("Icons/Shield"),
            Kit.Paragraph("Popups/tracking_text"),
            Kit.Button("Popups/continue", popup.UIAccept).Named("Accept").Sized(AcceptWidth, Theme.ButtonHeight));
        return popup;
    }

    public static UILoading Loading()
    {
        // ToList matters because the dots are used twice below; a lazy query would build a second
        // set, and UILoading would hold other dots than those on the screen.
        var dots = Enumerable.Range(0, LoadingDots).Select(LoadingDot).ToList();
        // The dimmer is added before the dots so that it lies behind them.
        return OnOwnCanvas(new UILoading(dots).With(Kit.Dimmer()).With([.. dots]));
    }

    private static CanvasGroup LoadingDot(int index)
    {
        // Sine gives x and cosine y, so the ring starts at the top and runs clockwise in steps of
        // 60 degrees: dot 0 is at (0, 90), dot 1 at about (78, 45).
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / LoadingDots);
        // Each dot starts transparent, so none is seen until its alpha is raised.
        return new CanvasGroup { Alpha = 0f }
            .At(sin * LoadingRadius, cos * LoadingRadius)
            .With(Kit.Glow(Theme.Gold, 130f), Kit.Icon("Icons/Star", 60f));
    }

    private static SceneObject Emblem(string sprite) => new SceneObject("Emblem").Sized(280f, 280f)
        .With(Kit.Glow(Theme.Gold.WithAlpha(0.5f), 520f), Kit.Icon(sprite, 280f));

    private static Button Link(string term, Action onClick) =>
        Kit.Button(Kit.Term(term), onClick, ButtonColor.Violet).Sized(LinkWidth, Theme.ButtonHeight);

    /// <summary>For a screen that is spawned without a parent.</summary>
    private static T OnOwnCanvas<T>(T screen) where T : UIBaseScreen =>
        screen.With(new Canvas(Theme.MessageOrder).With([.. screen.Object.Children]));
}
