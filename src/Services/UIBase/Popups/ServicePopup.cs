using Velmora.Services;

namespace Velmora.UIBase;

/// <summary>Message popups. Texts come translated; an action runs once its popup has hidden.</summary>
public static class ServicePopup
{
    public static void ButtonsOk(string? text, Action? onOk = null) => Open(popup => popup.ButtonsOk(text, onOk));

    public static void ButtonsOkCancel(string? text, Action? onOk, Action? onCancel = null) =>
        Open(popup => popup.ButtonsOkCancel(text, onOk, onCancel));

    /// <summary>Opens the address with the system; when the system cannot, shows it for the player to open himself.</summary>
    /// <param name="shown">What to show in its place, such as the mail address of a whole mail link.</param>
    public static void OpenLink(string address, string? shown = null)
    {
        if (App.Links.Open(address) || ServiceUI.CreateFromTemplate<UILinkPopup>() is not { } popup)
            return;

        Stage.Spawn(popup).Prepare(shown ?? App.Links.Locate(address));
        popup.UIShow();
        ServiceUI.RegisterScreen(popup);
    }

    private static void Open(Action<UIBasePopup> configure)
    {
        if (ServiceUI.CreateFromTemplate<UIBasePopup>() is not { } popup)
            return;

        configure(Stage.Spawn(popup));
        popup.UIShow();
        ServiceUI.RegisterScreen(popup);
    }
}
