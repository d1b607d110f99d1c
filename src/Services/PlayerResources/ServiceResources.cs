using Velmora.Services.Storage;

namespace Velmora.Services;

/// <summary>The player's wallet. Every change is saved, then announced. It refuses nothing: test before spending.</summary>
public class ServiceResources : ICoreService
{
    public readonly StoredObject<ResourcesModel> PlayerResources = new("PlayerResources");

    /// <summary>The resource's name and its amount after the change.</summary>
    public event Action<string, int>? OnValueChanged;

    /// <summary>What was missing at the last <see cref="IsEnoughWithPrepare"/>.</summary>
    public ResourceSet? NotEnoughRss { get; private set; }

    private ResourceSet Currency
    {
        // A saved record can hold null here.
        get => PlayerResources.Value.Currency ??= [];
        set => PlayerResources.Value.Currency = value;
    }

    public int this[string resType] => Currency[resType];

    public int this[Enum resType] => Currency[resType];

    public void UpdateResources(string resType, int val)
    {
        Save(Currency + new ResourceSet(resType, val));
        Announce(resType);
    }

    public void UpdateResources(Enum resType, int val) => UpdateResources(resType.ToString(), val);

    public void UpdateResources(ResourceSet rss)
    {
        Save(Currency + rss);
        Notify(rss);
    }

    public void Spend(string resType, int val)
    {
        Save(Currency - new ResourceSet(resType, val));
        Announce(resType);
    }

    public void Spend(Enum resType, int val) => Spend(resType.ToString(), val);

    public void Spend(ResourceSet rss)
    {
        Save(Currency - rss);
        Notify(rss);
    }

    public void HardSetResources(string resType, int val)
    {
        Currency[resType] = val;
        PlayerResources.SaveDataInternal();
        Announce(resType);
    }

    public void HardSetResources(Enum resType, int val) => HardSetResources(resType.ToString(), val);

    public void ClaimReward(IEnumerable<ResourceSet> reward)
    {
        foreach (var rss in reward)
            UpdateResources(rss);
    }

    public void SetZeroValueForAll()
    {
        var keys = Currency.Keys.ToList();
        foreach (var key in keys)
            Currency[key] = 0;
        PlayerResources.SaveDataInternal();
        foreach (var key in keys)
            OnValueChanged.SafeRaise(key, 0);
    }

    public bool IsEnoughOnlyWatch(ResourceSet? nextLevelUpgrade) =>
        nextLevelUpgrade is not null && Currency.IsEnough(nextLevelUpgrade);

    /// <summary>Also leaves the shortfall in <see cref="NotEnoughRss"/>.</summary>
    public bool IsEnoughWithPrepare(ResourceSet nextLevelUpgrade)
    {
        PrepareNotEnoughRss(nextLevelUpgrade);
        return Currency.IsEnough(nextLevelUpgrade);
    }

    /// <summary>Announces the wallet's amount of each resource that is positive in the set, or of all that it names.</summary>
    public void Notify(ResourceSet rss, bool useZero = false)
    {
        // A copy, because a listener that reads the set adds keys to it.
        foreach (var (key, amount) in rss.ToArray())
        {
            if (useZero || amount > 0)
                Announce(key);
        }
    }

    private void PrepareNotEnoughRss(ResourceSet need) =>
        NotEnoughRss = new ResourceSet((need - Currency).Where(pair => pair.Value > 0).ToDictionary());

    private void Save(ResourceSet currency)
    {
        Currency = currency;
        PlayerResources.SaveDataInternal();
    }

    private void Announce(string resType) => OnValueChanged.SafeRaise(resType, Currency[resType]);
}
