/*
 * Builds a piece and ties its whole geometry to one number, Zoom. The constructor stacks three
 * looks, empty, received and new, each inside its own mask, and hangs the piece on the stage's
 * HomeRoot. Setting Zoom then resizes piece, picture and masks together, and ReturnHome puts the
 * piece back among its neighbours.
 */
namespace DezeZudirov.UIScripts;

public sealed partial class UIPuzzleViewPartStories
{
    private const int PiecesPerSide = 3;
    private const int EmptyOrder = 0;
    private const int SeenOrder = 5;
    private const int NewOrder = 10;
    private const float TipWidth = 640f;

    private readonly int _normalMaskOffset = -12;
    private readonly int _zoomMaskOffset = -28;
    private readonly PuzzleStage _stage;
    private readonly Image _image = new Image().Stretched();
    private readonly SceneObject _emptyPart = Look("Empty", new Image("Lobby/Puzzle/Empty").Stretched());
    private readonly SceneObject _newPart = Look("New", new Image("Lobby/Puzzle/Gold").Stretched());
    private readonly SceneObject _receivedPart;
    private readonly CanvasGroup _newPartCanvasGroup;
    private readonly ShakeTransformS _shake;
    private readonly Label _lockedWord = Kit.Paragraph(null, TipWidth, Theme.Small + 2f);
    private readonly TipBubble _lockedTip;
    private readonly List<Image> _masksForOffset = [];
    private readonly Vector2 _deltaSizeHome;
    private readonly Vector2 _anchorPosHome;

    /// <param name="index">The piece's place in reading order.</param>
    public UIPuzzleViewPartStories(PuzzleStage stage, int index)
    {
        _stage = stage;
        _receivedPart = Look("Received", _image);
        _newPartCanvasGroup = _newPart.Attach(new CanvasGroup());
        _newPart.Add(Sparkles.Twinkle(240f, 330f, rate: 5f));
        _shake = Object.Attach(new ShakeTransformS());
        _lockedTip = Kit.Tip(_lockedWord).Named("LockedTip");
        Object.Attach(new Button(UIClick));

        // The piece is anchored to the whole board, so a size of zero fills it.
        var cell = PuzzleStage.BoardSize / PiecesPerSide;
        // On a board 900 wide a cell is 300, so this is -600: added to the board's size it leaves
        // the piece one cell wide.
        _deltaSizeHome = cell - PuzzleStage.BoardSize;
        // Counted in cells from the middle of the board: index 0 gives (-1, 1), the top left, and
        // index 5 gives (1, 0), the right of the middle row.
        _anchorPosHome = cell * new Vector2(index % PiecesPerSide - 1, 1 - index / PiecesPerSide);
        Object.Named($"Piece{index + 1}").Stretched().With(_emptyPart, _receivedPart, _newPart, _lockedTip);
        // The looks must already be children, or no mask is found, and Zoom just below needs the
        // list to size them.
        GrabMasks();
        Zoom = 0f;
        stage.HomeRoot.Add(Object.At(_anchorPosHome.X, _anchorPosHome.Y));
    }

    /// <summary>From 0, the size of its place, to 1, the whole board.</summary>
    private float Zoom
    {
        get;
        set
        {
            field = value;
            Object.SizeDelta = _deltaSizeHome * (1f - value);
            // The picture's own size and offset fade out with the zoom, so at 1 it simply fills
            // its mask.
            _image.Object.SizeDelta = _texturePosition.DeltaSize * (1f - value);
            _image.Object.AnchoredPosition = _texturePosition.AnchoredPosition * (1f - value);
            foreach (var mask in _masksForOffset)
                mask.Object.SizeDelta = new Vector2(float.Lerp(_normalMaskOffset, _zoomMaskOffset, value));
        }
    }

    public void GrabMasks()
    {
        _masksForOffset.Clear();
        // Setup switches looks off, so inactive ones are searched too. The name must match the one
        // given in Look.
        _masksForOffset.AddRange(Object.GetAllInChildren<Image>(includeInactive: true).Where(image => image.Object.Name == "Mask"));
    }

    private static SceneObject Look(string name, Image picture)
    {
        var mask = new Image().Named("Mask").Stretched().With(picture, new Image("Lobby/Puzzle/Edge").Stretched());
        mask.Object.ClipsChildren = true;
        return new SceneObject(name).Stretched().With(mask);
    }

    private void ReturnHome()
    {
        Object.SetParent(_stage.HomeRoot);
        // Later siblings are drawn on top, so new pieces lie over seen ones and empty places lie
        // lowest.
        Object.SiblingIndex = !_part.IsReceived ? EmptyOrder : _part.IsNew ? NewOrder : SeenOrder;
        _stage.Reset();
    }
}
