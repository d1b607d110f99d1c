/*
 * Gives the locked shelf its gold chest: the key, both prices and the treasury's rule for free
 * openings.
 */
namespace DezeZudirov.UIScripts;

public sealed class UITreasuryGoldShelf() : UITreasuryLockedShelf(
    EChestType.TreasuryGold, Theme.Gold, EResourceType.KeyGold,
    BalanceResources.GoldChestCostKey, BalanceResources.GoldChestCostGems)
{
    protected override bool IsFree => Treasury.CanOpenFreeGoldChest();

    protected override string TimerText => IsFree
        ? UtilitsLanguage.TreasuryGoldTimerEnd
        : string.Format(UtilitsLanguage.TreasuryGoldTimer, TimeLeft.Text(Treasury.GoldNextOne));

    /// <summary>
    /// Called after the chest is handed out, to use up the free opening.
    /// </summary>
    protected override void UseFreeChest() => Treasury.OpenGoldChest();
}
