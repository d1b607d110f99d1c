namespace DezeZudirov;

/// <summary>What the chests hold, the fixed prices, and what any resource is worth in gems.</summary>
public sealed class BalanceResources
{
    private const string Table = "Static/ChestRewards";

    public readonly List<BalanceChestRewardsModel> Rewards = BalanceTables.Read<List<BalanceChestRewardsModel>>(Table);

    internal static IEnumerable<(string Path, Type Type)> Tables => [BalanceTables.Table<List<BalanceChestRewardsModel>>(Table)];

    /// <exception cref="ContentException">The table is missing or broken, or a row's range runs backwards.</exception>
    public BalanceResources()
    {
        foreach (var chest in Rewards)
        {
            if (chest.Rewards.Rewards.Find(entry => entry.Min > entry.Max) is { } entry)
                throw BalanceTables.Refuse(Table, $"gives {chest.ChestType} a {entry.ResourceType} row whose Min exceeds its Max");
        }
    }

    public static ResourceSet PurchaseEnergy => new(EResourceType.Gem, 50);

    public static ResourceSet ReviveCost => new(EResourceType.Gem, 30);

    public static ResourceSet SilverChestCostGems => new(EResourceType.Gem, 300);

    public static ResourceSet SilverChestCostKey => new(EResourceType.KeySilver, 1);

    public static ResourceSet GoldChestCostGems => new(EResourceType.Gem, 900);

    public static ResourceSet GoldChestCostKey => new(EResourceType.KeyGold, 1);

    public static ResourceSet ADsGift => new(EResourceType.KeyGold, 1);

    public static ResourceSet GoldChest => new(EResourceType.KeyGold, 3);

    /// <summary>The gem price of a shortfall; empty when nothing is short.</summary>
    public static ResourceSet CalculateGems(ResourceSet missing)
    {
        var price = new ResourceSet();
        foreach (var (key, amount) in missing)
        {
            if (amount > 0)
                price[EResourceType.Gem] += CastToGems(key, amount);
        }

        return price;
    }

    /// <summary>Rolls a chest's content. The caller pays it into the wallet.</summary>
    /// <exception cref="ContentException">The table has nothing to draw for this chest.</exception>
    public ResourceSet GetChestReward(EChestType chestType)
    {
        var chest = Rewards.Find(record => record.ChestType == chestType);
        if (chest is null || chest.Rewards.Rewards.Sum(entry => entry.Probability) <= 0)
            throw new ContentException($"{Table} has nothing to draw for {chestType}");

        var entries = chest.Rewards.Rewards.ConvertAll(entry => RandomProportion.Create(entry.Probability, entry));
        var content = new ResourceSet();
        for (var drawn = 0; drawn < chest.ChestRewards;)
        {
            // A draw at the very top of the range chooses nothing, and is made again.
            if (RandomProportion.ChooseByRandom(entries) is not { } entry)
                continue;

            var resource = entry.ResourceType == EResourceType.CardUniversal ? DrawCommonCards() : entry.ResourceType;
            content[resource] += Chance.Range(entry.Min, entry.Max);
            drawn++;
        }

        return content;
    }

    private static EResourceType DrawCommonCards()
    {
        var heroes = ServiceLocator.Get<ServiceHeroes>().Heroes.FindAll(hero => hero.Rarity == ERarity.Common);
        return heroes[Chance.Range(0, heroes.Count)].CardsType;
    }

    private static int CastToGems(string key, int amount) => key switch
    {
        nameof(EResourceType.Gem) => amount,
        nameof(EResourceType.KeyGold) => Amounts.Scale(amount, 900),
        nameof(EResourceType.KeySilver) => Amounts.Scale(amount, 300),
        nameof(EResourceType.CommonRune) => Amounts.Scale(amount, 10),
        nameof(EResourceType.Energy) => Amounts.Scale(amount, 5f / 3),
        nameof(EResourceType.Coin) => Amounts.Scale(amount, 0.125f),
        nameof(EResourceType.CardsWenloke) => Amounts.Scale(amount, 1000),
        nameof(EResourceType.CardUniversal) => Amounts.Scale(amount, 2000),
        _ => 0,
    };
}
