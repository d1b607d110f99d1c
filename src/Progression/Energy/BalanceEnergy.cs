namespace DezeZudirov;

public sealed class BalanceEnergy
{
    /// <summary>Seconds to regenerate one point.</summary>
    public readonly int OneEnergyPerSeconds = 300;

    /// <summary>Where regeneration stops; rewards may go beyond it.</summary>
    public readonly int MaximumEnergy = 30;
    public readonly float OneEnergyCostOnGems = 2.5f;
}
