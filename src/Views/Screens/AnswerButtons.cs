/*
 * Holds two rows of buttons in one area, of which the owning popup shows the one it needs; the OK
 * row is the visible one at first.
 */
namespace DezeZudirov.UIScripts.Base;

/// <summary>The foot of a message popup: OK alone, or Cancel and OK.</summary>
internal sealed class AnswerButtons : Component
{
    private const float ButtonWidth = 370f;

    public AnswerButtons() => Object.Sized(Theme.PopupContentWidth, Theme.ButtonHeight).With(OkGroup, OkCancelGroup);

    public SceneObject OkGroup { get; } = Kit.Row();

    public SceneObject OkCancelGroup { get; } = Kit.Row().Hidden();

    /// <summary>
    /// Separate from the constructor because the handlers belong to a popup that may itself be
    /// built from these rows. Call it once, as each call adds another set of buttons.
    /// </summary>
    public void Fill(Action onOk, Action onCancel)
    {
        OkGroup.Add(Answer("Popups/ok", onOk, ButtonColor.Green).Named("OK"));
        OkCancelGroup.With(
            Answer("Popups/cancel", onCancel, ButtonColor.Violet).Named("Cancel"),
            Answer("Popups/ok", onOk, ButtonColor.Green).Named("OK"));
    }

    private static Button Answer(string term, Action onClick, ButtonColor color) =>
        Kit.Button(term, onClick, color).Sized(ButtonWidth, Theme.ButtonHeight);
}
