/*
 * Answers the menu's buttons and the back key, and opens the two help panels. Each panel is made
 * on its first use, kept in its field and hidden when the other one is asked for. PlaceHelp
 * positions a panel before it starts, and again on each late update while it is open. The sound
 * and vibration switches are on when the thing is silenced, so settings and switches are each
 * other's opposite.
 */
using CORE.Misc.ScenesLoader;

namespace CoreGame;

// The drop-down menu and the help that it opens.
public sealed partial class GameLevelHUD
{
    /// <summary>
    /// The stats bar, the top of the help panels' mask and the menu's row positions are derived
    /// from this too, so a change moves them all.
    /// </summary>
    private const float MenuCloseHeight = 130f;
    /// <summary>
    /// Five rows of 108 with 2 between them end 556 below the menu's top; a sixth would end at 666
    /// and not fit.
    /// </summary>
    private const float MenuOpenHeight = 580f;
    private const float MenuAnimationSpeed = 0.3f;

    private Tween? _tweener;
    private FTUEJudgeStep? _judgeLogic;
    private FTUEGridwalkerLogic? _gridwalkerLogic;
    /// <summary>
    /// Seconds for which the other resting place has hidden less; PlaceHelp adds to it and sets it
    /// back to zero.
    /// </summary>
    private float _helpBetterFor;

    public bool IsMenuOpen { get; private set; }

    private static ServiceSettings Settings => ServiceLocator.Get<ServiceSettings>();

    public void UIMenuClick()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        IsMenuOpen = !IsMenuOpen;
        // A quick second tap would otherwise leave two tweens pulling the menu's height to
        // different ends.
        _tweener?.Kill();
        var height = IsMenuOpen ? MenuOpenHeight : MenuCloseHeight;
        _tweener = _menuBody.TweenSize(_menuBody.SizeDelta with { Y = height }, MenuAnimationSpeed);
        FoldHelpButtons();
    }

    public void UISoundsClick()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        Settings.IsMusic = !_mus.IsOn;
        Settings.IsSounds = !_mus.IsOn;
    }

    public void UIVibrationClick()
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        Settings.IsVibration = !_vibro.IsOn;
    }

    public void UIExitClick()
    {
        SoundManager.PlaySound(Sounds.UI.ui_popup_show_negative);
        ServicePopup.ButtonsOkCancel(UtilitsLanguage.ExitQuestion, () => LevelExit.To(Scenes.MainMenu));
    }

    public void UIHelpClick()
    {
        _chain.RadioButton();
        _pickle.RadioButton();
    }

    public void UIChainClick()
    {
        FoldHelpButtons();
        _gridwalkerLogic?.Hide();
        _judgeLogic ??= MakeHelp<FTUEJudgeStep>(FTUEJudgeStep.ResourcePath);
        if (_judgeLogic == null)
            return;

        _judgeLogic.IsFTUE = false;
        // This comes before the start because PlaceHelp puts an inactive panel in place at once,
        // but moves an active one only after HelpMoveAfter.
        PlaceHelp(_judgeLogic);
        _judgeLogic.StartExecution();
    }

    public void UIPickleClick()
    {
        FoldHelpButtons();
        _judgeLogic?.Hide();
        _gridwalkerLogic ??= MakeHelp<FTUEGridwalkerLogic>(FTUEGridwalkerLogic.ResourcePath);
        if (_gridwalkerLogic == null)
            return;

        PlaceHelp(_gridwalkerLogic);
        _gridwalkerLogic.StartExecution();
    }

    protected override void OnCreate()
    {
        // One switch stands for two settings and shows silence if either is off. SetWithoutNotify
        // keeps this from playing the click and writing the settings back.
        _mus.SetWithoutNotify(!(Settings.IsMusic && Settings.IsSounds));
        _vibro.SetWithoutNotify(!Settings.IsVibration);
    }

    // The back key peels what the menu opened, then asks to leave as the menu's exit does. A popup closes by itself,
    // and the screens that end the level, or that stop its time, have their own ways on.
    protected override void OnUpdate()
    {
        if (!Input.BackPressed || ServiceUI.IsShowingAny || SceneLoader.InProgress || Time.Scale == 0f
            || GameLevelLogic.Instance is not { IsDeath: false, IsEnding: false, IsComplete: false })
            return;

        // One press undoes one layer: with a help panel and the menu both open, the first press
        // closes the panel and the second folds the menu.
        if (OpenHelp() is { } help)
            help.Close();
        else if (IsMenuOpen)
            UIMenuClick();
        else
            UIExitClick();
    }

    protected override void OnLateUpdate()
    {
        if (OpenHelp() is { } help)
            PlaceHelp(help);
    }

    private HelpPanel? OpenHelp() =>
        _judgeLogic is { IsOpen: true } ? _judgeLogic : _gridwalkerLogic is { IsOpen: true } ? _gridwalkerLogic : null;

    /// <summary>
    /// Without a template the result is null and the field stays empty, so the next click tries
    /// again.
    /// </summary>
    private T? MakeHelp<T>(string path) where T : HelpPanel =>
        Templates.Load<T>(path) is { } template ? _tutorialRoot.Add(template()) : null;

    private void FoldHelpButtons()
    {
        _chain.Hide();
        _pickle.Hide();
    }
}
