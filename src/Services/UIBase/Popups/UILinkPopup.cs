using CORE;

namespace Velmora.UIBase;

/// <summary>Says that the system could not open a link, and gives its address for the player to open himself.</summary>
public sealed class UILinkPopup(Label address, SceneObject copied) : UIBaseScreen
{
    private bool _isAnswered;

    public string Address => address.Text;

    public void Prepare(string shown)
    {
        address.Text = shown;
        copied.SetActive(false);
    }

    public override void UIShow(Action? callback = null)
    {
        SoundManager.SoundManager.PlaySound(Sounds.UIBase.ui_popup_show_normal);
        base.UIShow(callback);
    }

    public void UICopy()
    {
        SoundManager.SoundManager.PlaySound(Sounds.UIBase.ui_click);
        copied.SetActive(App.Links.Copy(address.Text));
    }

    public void UIOnOKClick()
    {
        if (_isAnswered)
            return;

        _isAnswered = true;
        SoundManager.SoundManager.PlaySound(Sounds.UIBase.ui_click);

        // The back key can answer during the show, and there is no second answer to make up for a refused hide.
        WhenIdle(() => UIHide(null, destroy: true));
    }

    public override void UIClose() => UIOnOKClick();
}
