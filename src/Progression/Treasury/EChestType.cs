namespace DezeZudirov;

/// <summary>The names also name each chest's pictures and terms.</summary>
public enum EChestType
{
    None = 0,
    TreasuryADsGift = 1,
    TreasurySilver = 2,
    TreasuryGold = 3,
}
