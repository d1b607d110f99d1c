using CORE;

namespace Velmora.UIBase;

/// <summary>A message with OK, or with OK and Cancel, that is destroyed after its first answer.</summary>
public sealed class UIBasePopup(Label description, SceneObject okGroup, SceneObject okCancelGroup) : UIBaseScreen
{
    private Action? _onCallback;
    private Action? _cancelCallback;
    private bool _preventDoubleClick;

    public bool IsOnlyOkBtn { get; private set; }

    public string Message => description.Text;

    public void ButtonsOk(string? text, Action? onOk) => Configure(text, onlyOk: true, onOk, onOk);

    public void ButtonsOkCancel(string? text, Action? onOk, Action? onCancel) => Configure(text, onlyOk: false, onOk, onCancel);

    public override void UIShow(Action? callback = null)
    {
        SoundManager.SoundManager.PlaySound(Sounds.UIBase.ui_popup_show_normal);
        OnShow += ReyCastBlockOff;
        base.UIShow(callback);
    }

    public void UIOnOKClick() => Answer(_onCallback);

    public void UIOnCancelClick() => Answer(_cancelCallback);

    public override void UIClose() => UIOnCancelClick();

    private void Configure(string? text, bool onlyOk, Action? onOk, Action? onCancel)
    {
        ReyCastBlockOn();
        (IsOnlyOkBtn, _onCallback, _cancelCallback) = (onlyOk, onOk, onCancel);
        CoreUtilits.SetValueText(description, text);
        okGroup.SetActive(onlyOk);
        okCancelGroup.SetActive(!onlyOk);
    }

    private void Answer(Action? action)
    {
        if (_preventDoubleClick)
            return;

        _preventDoubleClick = true;
        SoundManager.SoundManager.PlaySound(Sounds.UIBase.ui_click);

        // The back key can answer during the show, and there is no second answer to make up for a refused hide.
        WhenIdle(() => UIHide(action, destroy: true));
    }
}
