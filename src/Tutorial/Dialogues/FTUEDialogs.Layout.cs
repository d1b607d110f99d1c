/*
 * Builds the dialogue window once, hidden until a dialogue runs: a dimmer, the pictures, the
 * speech bubble and a tap catcher on one canvas. Lines and pictures are made together in _steps,
 * and _objectsForDialog lists the same pictures again, to place and hide them as a group. Two
 * callbacks drive the lines: the opening clip calls FirstDialogAnimEvent at its end, and the tap
 * catcher calls UIClick.
 */
namespace DezeZudirov.FTUEScene;

public sealed partial class FTUEDialogs
{
    private const float AngelScale = 4.3f;
    private const float OpenSeconds = 0.6f;
    private const float CloseSeconds = 0.5f;
    private const float PictureY = 450f;

    private readonly Label _textLabel = Kit.Text(size: 48f).Inked();
    private readonly Image _back = Kit.Dimmer();
    private readonly Canvas _canvas;
    private readonly SceneObject _dialogTextObject;
    private readonly SceneObject _dialogTextAnimRoot;
    private readonly SceneObject _angelRoot;
    private readonly SceneObject[] _objectsForDialog;
    private readonly DialogSteps[] _steps;
    private readonly ClipPlayer _animation;
    private readonly Clip _animationClipShow;
    private readonly Clip _animationClipClose;

    public FTUEDialogs(Camera camera)
    {
        // The order counts: FirstDialog and SecondDialog are indices into this array, and the
        // lines are read from top to bottom.
        _steps =
        [
            new DialogSteps(
                Line("gramps_hello", DialogPictures.Meeting()),
                Line("gramps_parents", DialogPictures.LostParents()),
                Line("gramps_spirits", DialogPictures.HiddenSpirit()),
                Line("gramps_pickle", DialogPictures.Pickle()),
                Line("gramps_number", DialogPictures.TwoSpirits()),
                Line("gramps_zero", DialogPictures.NoSpirits()),
                Line("gramps_last_mist", DialogPictures.LastMist()),
                Line("gramps_judge", DialogPictures.Judging()),
                Line("gramps_try", DialogPictures.Corner())),
            new DialogSteps(
                Line("gramps_well_done", DialogPictures.ChainedSpirit()),
                Line("gramps_count_first", DialogPictures.WrongGuess()),
                Line("gramps_farewell", DialogPictures.Blessings())),
        ];
        // Has to follow _steps and precede the canvas, which gets its pictures from here alone:
        // nine from the first dialogue and three from the second.
        _objectsForDialog = [.. _steps.SelectMany(dialog => dialog.Keys).Select(line => line.ObjectToActivate).OfType<SceneObject>()];

        _dialogTextAnimRoot = Kit.Background(Surface.Bubble).Sized(Theme.ContentWidth, 310f).At(0f, -180f).With(
            _textLabel.Stretched(48f, 26f, 48f, 36f),
            new Image("Level/BubbleTail").At(-190f, -166f).Scaled(1.5f));
        var prompt = Kit.Row(Kit.Term("FTUE/click_to_go_on", Theme.Small).AtMost(330f), Kit.Icon("Icons/Arrow", 60f))
            .Spaced(Theme.SmallGap).At(270f, -400f);
        prompt.Object.Play(new Clip("Beckon", 1.2f, loop: true).OffsetX("", (0f, 0f), (0.6f, 14f)));
        // The clip scales the bubble only, so the prompt beside it keeps its size.
        _dialogTextObject = new SceneObject("Line").With(_dialogTextAnimRoot, prompt).Hidden()
            .Play(new Clip("Say", 0.25f).Scale(_dialogTextAnimRoot, (0f, 0.85f), (0.25f, 1f, Ease.OutBack)));

        // The tap catcher comes last, over everything else, so that a tap anywhere moves the
        // dialogue on.
        _canvas = Object.Hidden().Add(new Canvas(camera, SceneOrder.Dialogue)
            .With(_back).With(_objectsForDialog).With(_dialogTextObject, Kit.TapCatcher(UIClick)));

        // Outside the canvas, so that Gramps stays a figure of the world on his way from the board.
        _angelRoot = Object.Add(new SceneObject("Speaker").At(-1.7f, -6.2f));

        _animation = Object.Attach(new ClipPlayer());
        // The dimmer is full at 0.4 and the first line comes at 0.6, shortly before Gramps lands
        // at 0.75.
        _animationClipShow = new Clip("Show", OpenSeconds).Alpha(_back, (0f, 0f), (0.4f, 1f)).Event(OpenSeconds, FirstDialogAnimEvent);
        _animationClipClose = new Clip("Close", CloseSeconds).Alpha(_back, (0f, 1f), (CloseSeconds, 0f));
    }

    /// <summary>
    /// Pictures start out hidden, as all of them share one place and ShowLine turns on the one it
    /// needs.
    /// </summary>
    private static CDialogPair Line(string key, SceneObject picture) =>
        new($"FTUE/{key}", HasObject: true, picture.At(0f, PictureY).Hidden());
}
