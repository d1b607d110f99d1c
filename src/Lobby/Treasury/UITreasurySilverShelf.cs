/*
 * Configures the locked shelf for the silver chest: the constructor hands over its key type and
 * its prices in keys and gems, and the overrides take the free-chest state, countdown text and
 * free opening from Treasury.
 */
namespace DezeZudirov.UIScripts;

public sealed class UITreasurySilverShelf() : UITreasuryLockedShelf(
    EChestType.TreasurySilver, Theme.Cyan, EResourceType.KeySilver,
    BalanceResources.SilverChestCostKey, BalanceResources.SilverChestCostGems)
{
    protected override bool IsFree => Treasury.CanOpenFreeSilverChest();

    protected override string TimerText
    {
        // The end-of-day text is tested first, so it wins whatever IsFree says. Otherwise a free
        // chest shows just the count, and a waiting one adds the time left until SilverNextOne.
        get
        {
            if (!Treasury.AvailableSilverChestFoToday)
                return UtilitsLanguage.TreasurySilverTimerEnd;

            // With LostChest at 2 and a maximum of 5 this gives "2/5", which fills the first
            // placeholder of either text.
            var count = $"{Treasury.LostChest}/{Treasury.SilverChestMaximum}";
            return IsFree
                ? string.Format(UtilitsLanguage.TreasurySilverTimerShort, count)
                : string.Format(UtilitsLanguage.TreasurySilverTimer, count, TimeLeft.Text(Treasury.SilverNextOne));
        }
    }

    protected override void UseFreeChest() => Treasury.OpenSilverChest();
}
