/*
 * Builds the story announcement from back to front: backdrop, fireflies, the stand with its shelf,
 * fireworks, the story's name, two invitations and a tap catcher over them all that sends taps to
 * UIClick. The invitations share one place, and OpenAnimation shows them in turn by fading their
 * groups.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class NewStoryUnlockScreen
{
    private const float ShelfY = -430f;

    private readonly Template<Rig> _vfxTemplate = static () => new Rig("Fireworks");
    private readonly ChangeStoryScreen _changeStoryScreen;
    private readonly Label _storyName = Kit.Text(size: Theme.Huge).Tinted(Theme.Gold).Sized(Theme.ContentWidth, 260f);
    /// <summary>
    /// Placed 20 above the shelf's own position. It is a child of the stand, so the bonsai moves
    /// with the shelf.
    /// </summary>
    private readonly SceneObject _bonsaiRoot = new SceneObject("BonsaiRoot").At(0f, ShelfY + 20f);
    private readonly SceneObject _vfxRoot = new SceneObject("Fireworks").Sized(760f, 500f).At(0f, 300f);
    private readonly CanvasGroup _brakeLabelCanvasGroup = Invitation("Lobby/tap_to_break");
    private readonly CanvasGroup _continueLabelCanvasGroup = Invitation("Popups/tap_to_continue");

    /// <param name="changeStoryScreen">Where the story's bonsai stands.</param>
    public NewStoryUnlockScreen(ChangeStoryScreen changeStoryScreen)
    {
        _changeStoryScreen = changeStoryScreen;
        // Grouped so that the slide-in clip moves rays, glow, shelf and bonsai as one.
        var stand = new SceneObject("Stand").With(
            Kit.Rays(Theme.Gold.WithAlpha(0.3f), 1500f),
            Kit.Glow(Theme.Gold.WithAlpha(0.4f), 1100f), new Image("UI/Shelf").At(0f, ShelfY), _bonsaiRoot);
        Object.With(
            Kit.Backdrop(),
            Sparkles.Fireflies(1000f, 1500f),
            stand,
            _vfxRoot,
            _storyName.Anchored(Anchor.Top, 0f, -130f),
            _brakeLabelCanvasGroup,
            _continueLabelCanvasGroup,
            Kit.TapCatcher(UIClick));
        Kit.Frame(this, ScreenClips.SlideIn(stand, _storyName), ScreenClips.FadeOut());
    }

    private static CanvasGroup Invitation(string term)
    {
        var label = Kit.Term(term, Theme.Title).AtMost(900f).At(0f, -680f).Pulsing();
        // The group is returned instead of the label because only its alpha is changed later.
        return label.Object.Attach(new CanvasGroup());
    }
}
