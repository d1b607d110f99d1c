namespace CoreGame;

/// <summary>One of the hero's stats during a level: a value up to its base, and a bonus on top that damage eats first.</summary>
/// <param name="maxValue">The base value.</param>
/// <param name="possibleNegative">Damage comes off the bonus alone, which may go below zero.</param>
public sealed class StatController(int maxValue, bool possibleNegative)
{
    public event Action<int>? OnValueChanged;

    public event Action<int>? OnAdditionalValueChanged;

    /// <summary>Raised by every hit that leaves the stat at zero.</summary>
    public event Action? OnZeroValue;

    public int ValuePermanent { get; } = maxValue;

    public bool PossibleNegative => possibleNegative;

    /// <summary>Without the bonus.</summary>
    public int ValueClean { get; private set; } = maxValue;

    public int AdditionalValue { get; private set; }

    public int Value => ValueClean + AdditionalValue;

    /// <summary>What the stat is worth when it is full.</summary>
    public int Total => ValuePermanent + AdditionalValue;

    public void IncreaseValue(int val)
    {
        ValueClean = Math.Clamp(ValueClean + val, 0, ValuePermanent);
        OnValueChanged.SafeRaise(Value);
    }

    public void DecreaseValue(int val)
    {
        if (PossibleNegative)
        {
            AdditionalValue -= val;
            OnAdditionalValueChanged.SafeRaise(val);
        }
        else
        {
            var absorbed = Math.Min(AdditionalValue, val);
            if (AdditionalValue > 0)
            {
                AdditionalValue -= absorbed;
                OnAdditionalValueChanged.SafeRaise(AdditionalValue);
            }

            ValueClean = Math.Max(ValueClean - (val - absorbed), 0);
            if (Value == 0)
                OnZeroValue.SafeRaise();
        }

        OnValueChanged.SafeRaise(Value);
    }

    public void AddAdditionalValue(int val)
    {
        AdditionalValue += val;
        OnAdditionalValueChanged.SafeRaise(val);
        OnValueChanged.SafeRaise(Value);
    }
}
