/*
 * Holds the common scenery of the puzzle and the state of its zoom. `Open` lifts a piece above the
 * dark back and fades that back in, `Tell` fades in the story text, and `Close` fades the back
 * out. The caller must follow `Close` with `Reset`, which clears the flags and lets taps through
 * again. Fades are collected in one list, so that closing or resetting can stop them together.
 */
namespace DezeZudirov.UIScripts;

/// <summary>What the pieces share: their frame, the dark back behind the zoomed one, and the place for its tale.</summary>
public sealed class PuzzleStage : Component
{
    public static readonly Vector2 BoardSize = new(840f, 1120f);

    private const float BoardY = 150f;
    private const float FrameRim = 40f;
    private const float TextY = -612f;

    /// <summary>
    /// Has the same size and place as `HomeRoot`, so a piece has the same frame of reference under
    /// either parent.
    /// </summary>
    private readonly SceneObject _actionRoot = Board("ActionRoot");
    private readonly Label _storyText = Kit.Paragraph().Sized(880f, 230f);
    private readonly SceneObject _textForTaps =
        Kit.Term("Lobby/tap_to_open_part", Theme.Title).Tinted(Theme.Gold).AtMost(860f).Pulsing();
    private readonly CanvasGroup _actionBackCanvasGroup, _storyCanvasGroup;
    private readonly List<Tween> _fades = [];

    /// <param name="caption">Stands under the frame while no piece is zoomed.</param>
    public PuzzleStage(SceneObject caption, Action onBackTapped)
    {
        var back = Image.Solid(Theme.Dim).Stretched().With(Page(_textForTaps, _storyText), Kit.TapCatcher(onBackTapped));
        _actionBackCanvasGroup = back.Object.Attach(new CanvasGroup());
        _storyCanvasGroup = _storyText.Object.Attach(new CanvasGroup());
        // The rim is added on both sides: 840 + 80 by 1120 + 80 gives a frame of 920 by 1200.
        var frame = new Image("Lobby/Puzzle/Frame").Sized(BoardSize.X + 2 * FrameRim, BoardSize.Y + 2 * FrameRim).At(0f, BoardY);
        // The order is the layering: the back lies over the frame, the resting pieces and the
        // caption, and the zoomed piece lies over the back.
        Object.Stretched().With(frame, HomeRoot, Page(caption), back, _actionRoot);
        Reset();
    }

    public SceneObject HomeRoot { get; } = Board(nameof(HomeRoot));

    /// <summary>A piece is zoomed.</summary>
    public bool IsPartView { get; private set; }

    /// <summary>A piece is on its way up or down.</summary>
    public bool IsAction { get; private set; }

    public void Open(SceneObject piece, float seconds, bool invitesTaps)
    {
        // Set before the fade starts, so the back catches taps while it is still nearly clear.
        IsPartView = IsAction = _actionBackCanvasGroup.BlocksPointer = true;
        piece.SetParent(_actionRoot);
        _textForTaps.SetActive(invitesTaps);
        // `IsAction` ends with this fade, so `seconds` should match the piece's own movement.
        _fades.Add(_actionBackCanvasGroup.TweenAlpha(1f, seconds).Eased(Ease.OutQuint).Then(() => IsAction = false));
    }

    public void StopInvitingTaps() => _textForTaps.SetActive(false);

    public void Tell(StoryPartModel part, float seconds)
    {
        // The story shares its plate with the invitation to tap, which this leaves as it is;
        // `StopInvitingTaps` hides it.
        _storyText.Text = UtilitsLanguage.GetStoryPartText(part);
        _fades.Add(_storyCanvasGroup.TweenAlpha(1f, seconds));
    }

    /// <summary>Fades the back away; <see cref="Reset"/> ends the zoom.</summary>
    public Tween Close(float seconds)
    {
        // A fade still running from `Open` would otherwise pull the alpha against the one started
        // below.
        StopFades();
        IsAction = true;
        _fades.Add(_actionBackCanvasGroup.TweenAlpha(0f, seconds));
        // Returned so that the caller can chain what follows, such as `Reset`. Until then
        // `IsPartView` stays true and the back still blocks taps.
        return _fades[^1];
    }

    public void Reset()
    {
        // Comes first, so that no running fade can change the alphas after they are set to zero.
        // The piece itself is not moved back to `HomeRoot` here.
        StopFades();
        IsPartView = IsAction = _actionBackCanvasGroup.BlocksPointer = false;
        _actionBackCanvasGroup.Alpha = _storyCanvasGroup.Alpha = 0f;
    }

    private static SceneObject Board(string name) => new SceneObject(name).Sized(BoardSize.X, BoardSize.Y).At(0f, BoardY);

    /// <summary>
    /// Every plate gets the same spot, so the one on the dark back covers the caption's.
    /// </summary>
    private static Image Page(params ReadOnlySpan<SceneObject> content) =>
        Kit.Background(Surface.Plate).Sized(Theme.ContentWidth, 290f).At(0f, TextY).With(content);

    private void StopFades()
    {
        _fades.ForEach(fade => fade.Kill());
        _fades.Clear();
    }
}
