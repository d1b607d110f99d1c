/*
 * Asks the player for an OK, or for a choice between Cancel and OK, and runs the matching action.
 * ButtonsOk or ButtonsOkCancel sets the text, the row of buttons and the actions; a click then
 * passes its action to UIHide through Answer. The actions last for one showing, so the popup has
 * to be configured again before each.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>A message popup that belongs to a scene. Closing it without an answer runs neither action.</summary>
public class UIBasePopupGridwalker : UIBaseScreenGridwalker
{
    protected readonly Label _description = Kit.Paragraph();

    private readonly AnswerButtons _buttons = new();
    private Action? _onCallback;
    private Action? _cancelCallback;

    public UIBasePopupGridwalker() : this(standardLook: true)
    {
    }

    /// <param name="standardLook">False for a subclass that builds its own frame around the description and the buttons.</param>
    protected UIBasePopupGridwalker(bool standardLook)
    {
        // The buttons are wired once, to methods that read the stored actions at the click, so
        // Configure can change the actions without rebuilding the buttons.
        _buttons.Fill(UIOnOKClick, UIOnCancelClick);
        if (standardLook)
            Kit.Popup(this, title: null, onClose: null, _description, Buttons);
    }

    public bool IsOnlyOkBtn { get; private set; }

    protected SceneObject Buttons => _buttons;

    /// <summary>
    /// The same action also serves as the cancel action, so UIOnCancelClick on an OK-only popup
    /// gives the same answer.
    /// </summary>
    public void ButtonsOk(string? text, Action? onOk = null) => Configure(text, onlyOk: true, onOk, onOk);

    public void ButtonsOkCancel(string? text, Action? onOk, Action? onCancel) => Configure(text, onlyOk: false, onOk, onCancel);

    public override void UIShow(bool fromBack, Action? callback = null)
    {
        SoundManager.PlaySound(Sounds.UIBase.ui_popup_show_normal);
        base.UIShow(fromBack, callback);
    }

    public void UIOnOKClick() => Answer(_onCallback);

    public void UIOnCancelClick() => Answer(_cancelCallback);

    /// <summary>
    /// Keeps an old action from running at a later showing. An answer under way is not lost, as
    /// UIHide already has its own reference to the action.
    /// </summary>
    protected override void OnDisable() => _onCallback = _cancelCallback = null;

    private void Configure(string? text, bool onlyOk, Action? onOk, Action? onCancel)
    {
        (IsOnlyOkBtn, _onCallback, _cancelCallback) = (onlyOk, onOk, onCancel);
        // Undoes the block that Answer leaves behind; without this a reused popup would not react
        // to clicks.
        ReyCastBlockOff();
        Utilits.SetValueText(_description, text);
        _buttons.OkGroup.SetActive(onlyOk);
        _buttons.OkCancelGroup.SetActive(!onlyOk);
    }

    private void Answer(Action? action)
    {
        // Blocks first, so that a second click while the popup hides cannot answer again.
        ReyCastBlockOn();
        SoundManager.PlaySound(Sounds.UIBase.ui_click);
        UIHide(action);
    }
}
