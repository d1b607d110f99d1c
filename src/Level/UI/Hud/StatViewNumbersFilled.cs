/*
 * Writes the permanent value once, in SetController, while the bonus label stays hidden until the
 * controller first reports a change of the additional value.
 */
namespace CoreGame;

/// <summary>A stat as its icon, its base number and, once there is one, its bonus.</summary>
public sealed class StatViewNumbersFilled : Component
{
    private readonly Label _value = Kit.Text("", Theme.Heading - 4f).Named("Value");
    private readonly Label _addValue = Kit.Text("", Theme.Small).Named("Bonus").Tinted(Theme.Green);

    public StatViewNumbersFilled(string icon) =>
        Object.Attach(new RowLayout { Spacing = 8f }).With(Kit.Icon(icon, 68f), Kit.Column(_value, _addValue.Hidden()).Spaced(-20f));

    public void SetController(StatController controller)
    {
        Utilits.SetValueText(_value, controller.ValuePermanent);
        controller.OnAdditionalValueChanged += _ =>
        {
            // The event's argument is ignored and the controller is read again, so the label shows
            // the whole bonus.
            _addValue.Text = $"+{controller.AdditionalValue}";
            _addValue.Object.SetActive(true);
            _addValue.Object.Pulse();
        };
    }
}
