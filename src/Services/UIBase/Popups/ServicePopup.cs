using Velmora.Services;

namespace Velmora.UIBase;

/// <summary>Message popups. Texts come translated; an action runs once its popup has hidden.</summary>
public static class ServicePopup
{
    public static void ButtonsOk(string? text, Action? onOk = null) => Open(popup => popup.ButtonsOk(text, onOk));

    public static void ButtonsOkCancel(string? text, Action? onOk, Action? onCancel = null) =>
        Open(popup => popup.ButtonsOkCancel(text, onOk, onCancel));

    private static void Open(Action<UIBasePopup> configure)
    {
        if (ServiceUI.CreateFromTemplate<UIBasePopup>() is not { } popup)
            return;

        configure(Stage.Spawn(popup));
        popup.UIShow();
        ServiceUI.RegisterScreen(popup);
    }
}
