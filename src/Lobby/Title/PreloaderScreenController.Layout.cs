/*
 * Lays out the title: one backdrop holding the logo, mist, buttons and loading bar, with the
 * language popup beside it. The fields kept here are the ones the screen's handlers change later:
 * the buttons in _disable give way to the bar on Play, and the backdrop slides off when the lobby
 * is ready.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class PreloaderScreenController
{
    /// <summary>Over the lobby, which loads underneath.</summary>
    private const int SortingOrder = 10;
    /// <summary>
    /// Length of one bob of the logo; the whole drift clip lasts two.
    /// </summary>
    private const float FloatSeconds = 5f;
    private const float PlayY = 190f;

    /// <summary>
    /// Stays opaque until ScOnCompleted clears the flag to let the lobby show through.
    /// </summary>
    private readonly Canvas _canvas = new(SortingOrder) { IsOpaque = true };
    private readonly Sprite? _on = Sprite.Load("Icons/Sound");
    private readonly Sprite? _off = Sprite.Load("Icons/SoundOff");
    private readonly Image _soundIcon = Kit.Icon(size: 76f);
    private readonly Slider _progressSlider = Kit.Bar(Theme.Gold, 720f, 72f, Kit.Term("Popups/loading"));
    private readonly LanguagePopup _lgPopup = new();
    private readonly SceneObject _transformBack = Kit.Backdrop("Title/Picture");
    private readonly SceneObject[] _disable;

    public PreloaderScreenController()
    {
        // UIPlay hides whatever is in this array, so a control that must not be used during
        // loading belongs here.
        _disable =
        [
            Kit.Button([Kit.Icon("Icons/Play", 92f), Kit.Term("Lobby/play", 80f)], UIPlay)
                .Sized(600f, 170f).Anchored(Anchor.Bottom, 0f, PlayY),
            Kit.IconButton("Icons/Language", UIChangeLanguage).Anchored(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
            Kit.Button(_soundIcon, UISounds, ButtonColor.Violet)
                .Sized(Theme.TouchSize, Theme.TouchSize + 8f).Anchored(Anchor.TopRight, -Theme.Margin, -Theme.Margin),
            Kit.Row(Link("Popups/privacy_terms", UITerms), Link("Popups/privacy_policy", UIPrivacy))
                .Anchored(Anchor.Bottom, 0f, Theme.Margin),
        ];

        var logo = new Image("Title/Logo").At(0f, 600f).With(Sparkles.Twinkle(820f, 240f));
        var mist = new Image("UI/MistyForest/LobbyMist").At(0f, -560f);
        // The mist travels 100 to each side, so the picture must crop what passes its edge.
        _transformBack.ClipsChildren = true;
        _transformBack.With(mist, Sparkles.Fireflies(1000f, 1300f), logo).With(_disable);
        // Sits exactly where the Play button was and starts hidden, since UIPlay swaps one for the
        // other.
        _transformBack.Add(_progressSlider.Anchored(Anchor.Bottom, 0f, PlayY).Hidden());
        // The popup is a sibling added after the backdrop, so it lies over the picture and does
        // not slide with it.
        Object.Add(_canvas.With(_transformBack, _lgPopup));

        // In 10 s the logo bobs twice while the mist crosses and returns once.
        var drift = new Clip("Drift", FloatSeconds * 2f, loop: true)
            .OffsetY(logo, (0f, -10f), (FloatSeconds * 0.5f, 10f), (FloatSeconds, -10f), (FloatSeconds * 1.5f, 10f))
            .OffsetX(mist, (0f, -100f), (FloatSeconds, 100f));
        Object.Attach(new ClipPlayer(drift) { PlayOnEnable = true });
    }

    /// <summary>
    /// The tinted plate is inset by 22 above and below, so the tappable box is taller than it
    /// looks.
    /// </summary>
    private static Button Link(string term, Action onClick) =>
        Kit.Tappable(Kit.Box(
            470f,
            Theme.TouchSize,
            Kit.Background(Surface.Rounded).Tinted(Theme.Dim).Stretched(0f, 22f, 0f, 22f),
            Kit.Term(term, Theme.Small).Tinted(Theme.Lavender).AtMost(430f)), onClick);
}
