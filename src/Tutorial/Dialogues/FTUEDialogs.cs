/*
 * Runs a dialogue from opening to closing. Run picks the steps, starts the opening clip and sends
 * the angel flying; the clip's event shows the first line, and each tap shows the next. When no
 * lines are left, the first dialogue closes the window, while the second fades it to black. The
 * fields hold the state of the dialogue in progress.
 */
namespace DezeZudirov.FTUEScene;

/// <summary>Gramps's window: he flies into it and says a line for each tap, with a picture above.</summary>
public sealed partial class FTUEDialogs : Component
{
    private const int FirstDialog = 0;
    private const int SecondDialog = 1;
    private const float FlightSeconds = 0.75f;
    private const float BlackoutSeconds = 4f;

    private GameLevelObjectAngel? _angel;
    private SceneObject? _lastObject;
    private Action? _complete;
    private int _idx;

    /// <summary>
    /// Blocks taps while the window closes. It is cleared after the closing clip or by the next
    /// Run; after the second dialogue it stays set, so taps on the black screen do nothing.
    /// </summary>
    public bool IsClosing { get; private set; }

    private DialogSteps Dialog => _steps[_idx];

    public void RunFirstDialog(GameLevelObjectAngel angel, Action callback) => Run(FirstDialog, angel, callback);

    /// <summary>The callback comes when the scene has faded to black.</summary>
    public void RunSecondDialog(GameLevelObjectAngel angel, Action callback) => Run(SecondDialog, angel, callback);

    public void UIClick()
    {
        // The first line comes with the opening clip; a tap ahead of it would use up a line unread.
        if (IsClosing || Dialog.CurrentStep == 0)
            return;

        if (Dialog.HasLinesLeft)
            ShowLine();
        else if (_idx == SecondDialog)
            CloseForGood();
        else
            Close();
    }

    public void FirstDialogAnimEvent()
    {
        _dialogTextAnimRoot.Scaled(0f);
        ShowLine();
    }

    private void Run(int dialog, GameLevelObjectAngel angel, Action callback)
    {
        (_idx, _angel, _complete, IsClosing) = (dialog, angel, callback, false);
        Object.SetActive(true);
        _animation.Play(_animationClipShow);

        // Keeping the world placement lets the flight start where he stands on the board.
        angel.Object.SetParent(_angelRoot, keepWorldPlacement: true);
        angel.Object.TweenPosition(_angelRoot.Position, FlightSeconds).Eased(Ease.Linear);
        angel.Object.TweenScale(AngelScale, FlightSeconds).Eased(Ease.Linear);
        angel.OpenUI();
    }

    private void ShowLine()
    {
        // The picture is looked up before CurrentKey is read, since that moves CurrentStep on. The
        // other way round, each line would get the next one's picture, and the last would index
        // past the end.
        if (Dialog.Keys[Dialog.CurrentStep] is { HasObject: true } line)
        {
            _lastObject?.SetActive(false);
            _lastObject = line.ObjectToActivate;
            _lastObject?.SetActive(true);
        }

        // Switching the line off and on plays its entrance anew.
        _dialogTextObject.SetActive(false);
        _textLabel.Term = Dialog.CurrentKey;
        _dialogTextObject.SetActive(true);
        SoundManager.PlaySound(Sounds.Gramps.gramps_voice_2);
    }

    private void Close()
    {
        BeginClosing();
        // The caller is told before the fade, so it carries on while the window is still closing.
        _complete?.Invoke();
        _animation.Play(_animationClipClose);
        // The window is switched off only after the clip, which could not be seen otherwise.
        StartRoutine(_animation.WhilePlaying(() =>
        {
            IsClosing = false;
            Object.SetActive(false);
        }));
    }

    private void CloseForGood()
    {
        BeginClosing();
        _canvas.SortingOrder = SceneOrder.Blackout;
        _angel?.CloseUI();
        // Only the dimmer is left to see by now, and the window stays active, so the screen
        // remains black after the callback.
        _back.TweenColor(Color.Black, BlackoutSeconds).Then(_complete);
    }

    private void BeginClosing()
    {
        IsClosing = true;
        _dialogTextObject.SetActive(false);
        Array.ForEach(_objectsForDialog, picture => picture.SetActive(false));
    }
}
