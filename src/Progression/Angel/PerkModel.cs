namespace DezeZudirov;

/// <summary>A perk as offered in a level, its value already scaled.</summary>
public sealed class PerkModel
{
    public EPerkType PerkType { get; init; }

    public float Probability { get; init; }

    public int Value { get; init; }
}
