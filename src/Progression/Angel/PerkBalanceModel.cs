namespace DezeZudirov;

public sealed class PerkBalanceModel
{
    public EPerkType PerkType;

    /// <summary>The perk's weight in the angel's draw.</summary>
    public float Probability;

    /// <summary>The amount before any scaling by difficulty.</summary>
    public int Value;
}
