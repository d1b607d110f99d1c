using CORE;

namespace Velmora.UIBase;

/// <summary>A question at start-up. Its one parameter is the action that goes on once it has closed, accepted or not.</summary>
public abstract class UIConsentPopup : UIBaseScreen
{
    public override void PrepareToShow(params object?[] parameters)
    {
        if (parameters is [Action next, ..])
            OnHide += next;

        SoundManager.SoundManager.PlaySound(Sounds.UIBase.ui_popup_show_normal);
        base.PrepareToShow(parameters);
    }

    public void UIAccept()
    {
        PlayClick();
        UIHide(OnAccepted, destroy: true);
    }

    protected static void PlayClick() => SoundManager.SoundManager.PlaySound(Sounds.UIBase.ui_click);

    protected virtual void OnAccepted()
    {
    }
}
