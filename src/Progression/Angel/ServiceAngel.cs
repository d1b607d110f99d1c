namespace DezeZudirov;

public sealed class ServiceAngel : ICoreService
{
    private readonly BalanceAngel _balance = new();

    public IReadOnlyList<PerkBalanceModel> Records => _balance.Perks;

    /// <summary>
    /// Coins and gems grow with the selected level's difficulty, truncated; other perks are as the table has them.
    /// </summary>
    public PerkModel CreatePerk(EPerkType perkType)
    {
        var record = Records.First(perk => perk.PerkType == perkType);
        var factor = IsScaled(perkType) ? ServiceLocator.Get<ServiceTransition>().SelectedLevel?.DifficultValue ?? 1 : 1;
        return new PerkModel { PerkType = perkType, Probability = record.Probability, Value = (int)(factor * record.Value) };
    }

    private static bool IsScaled(EPerkType perkType) => perkType
        is EPerkType.AddCoinsSmall or EPerkType.AddCoinsMedium or EPerkType.AddCoinsBig
        or EPerkType.AddGemsSmall or EPerkType.AddGemsMedium or EPerkType.AddGemsBig;
}
