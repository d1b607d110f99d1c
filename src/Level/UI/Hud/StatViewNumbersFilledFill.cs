/*
 * Draws the health stat afresh from its controller, once in SetController and then on each
 * OnValueChanged. The bonus number sits inside the heart, so it pulses along with it.
 */
namespace CoreGame;

/// <summary>Health: a bar with its number, and a golden marker while there is a bonus.</summary>
public sealed class StatViewNumbersFilledFill : Component
{
    private const float Rim = 6f;

    private readonly Label _value = Kit.Text("", Theme.Body).Named("Value");
    private readonly Label _addValue = Kit.Text("", Theme.Small).Named("Bonus").Tinted(Theme.Gold);
    private readonly Image _filled = new Image("Kit/BarFill") { FillMode = FillMode.Horizontal }.Named("Fill").Tinted(Theme.Red);
    private readonly SceneObject _heart = Kit.Icon("Icons/Heart", 92f).At(-96f, 0f);
    private readonly SceneObject _bonusMarker = Kit.Glow(Theme.Gold, 190f).At(-96f, 0f);

    public StatViewNumbersFilledFill() => Object.Sized(280f, 92f).With(
        new Image("Kit/BarTrack").Sized(220f, 52f).At(26f, 0f).With(_filled.Stretched(Rim, Rim, Rim, Rim), _value.At(8f, 0f)),
        _bonusMarker,
        _heart.With(_addValue.At(0f, 4f)));

    public void SetController(StatController controller)
    {
        // The event reports only later changes, so the starting value has to be shown here,
        // without a pulse.
        Show(controller);
        controller.OnValueChanged += _ =>
        {
            Show(controller);
            _heart.Pulse();
        };
    }

    private void Show(StatController stat)
    {
        _bonusMarker.SetActive(stat.AdditionalValue != 0);
        _addValue.Text = stat.AdditionalValue != 0 ? $"+{stat.AdditionalValue}" : "";
        Utilits.SetValueText(_value, stat.ValueClean);
        // The cast makes this a fraction instead of a whole-number division: 3 of 4 fills 0.75 of
        // the bar. ValuePermanent must not be zero.
        _filled.FillAmount = (float)stat.ValueClean / stat.ValuePermanent;
    }
}
