using System.Diagnostics.CodeAnalysis;

namespace Velmora.Services;

/// <summary>
/// Amounts by resource name: a wallet, a price, a reward or a shortfall. Keys keep the order in which they were added,
/// and reading a missing key adds it with 0. Sums and products stop at the limits of an amount.
/// </summary>
public class ResourceSet : Dictionary<string, int>
{
    public ResourceSet()
    {
    }

    public ResourceSet(string key, int amount) => this[key] = amount;

    public ResourceSet(Enum key, int amount) => this[key] = amount;

    public ResourceSet(KeyValuePair<string, int> pair) : this(pair.Key, pair.Value)
    {
    }

    public ResourceSet(IDictionary<string, int> source) : base(source)
    {
    }

    public new int this[string key]
    {
        get => TryAdd(key, 0) ? 0 : base[key];
        set => base[key] = value;
    }

    public int this[Enum key]
    {
        get => this[key.ToString()];
        set => this[key.ToString()] = value;
    }

    public static ResourceSet operator +(ResourceSet resource1, ResourceSet resource2) => Sum(resource1, resource2, 1);

    public static ResourceSet operator -(ResourceSet resource1, ResourceSet resource2) => Sum(resource1, resource2, -1);

    /// <summary>Each product is cut toward zero, and held within the range of an amount.</summary>
    public static ResourceSet operator *(ResourceSet resources, float coef) =>
        resources.Map((_, amount) => Saturated(MathF.Truncate(amount * coef)));

    public static bool operator ==(ResourceSet? left, ResourceSet? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(ResourceSet? left, ResourceSet? right) => !(left == right);

    /// <summary>Whether any amount is above zero.</summary>
    public bool Any() => Values.Any(amount => amount > 0);

    public bool IsEnough(ResourceSet resources) => IsEnough(resources, out _);

    /// <summary>Whether this set can pay the need. An empty purse hands the need itself back as what is missing.</summary>
    public bool IsEnough(ResourceSet? resources, [NotNullIfNotNull(nameof(resources))] out ResourceSet? missingSet)
    {
        if (!Any())
        {
            missingSet = resources;
            return resources is null || !resources.Any();
        }

        missingSet = [];
        foreach (var (key, needed) in resources!)
        {
            if (this[key] < needed)
                missingSet[key] = needed - this[key];
        }

        return missingSet.Count == 0;
    }

    /// <summary>A copy in which no amount exceeds the limit's; a key that the limit lacks counts as 0.</summary>
    public ResourceSet Truncate(ResourceSet limit) => Map((key, amount) => Math.Min(amount, limit[key]));

    /// <summary>Compares this set's keys only: what the other set holds besides them does not count.</summary>
    public bool Equals(ResourceSet? other) => other is not null && this.All(pair => pair.Value == other[pair.Key]);

    public override bool Equals(object? obj) => Equals(obj as ResourceSet);

    // By identity, because the amounts change while the set is in use.
    public override int GetHashCode() => base.GetHashCode();

    private static ResourceSet Sum(ResourceSet resource1, ResourceSet resource2, int sign)
    {
        if (resource1 is null && resource2 is null)
            return [];

        var sum = resource1!.Map((_, amount) => amount);
        foreach (var (key, amount) in resource2)
            sum[key] = Saturated((long)sum[key] + (long)sign * amount);
        return sum;
    }

    // An amount at the limit stays there rather than wrapping round to its opposite.
    private static int Saturated(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    private static int Saturated(float amount) =>
        float.IsNaN(amount) ? 0 : amount >= int.MaxValue ? int.MaxValue : amount <= int.MinValue ? int.MinValue : (int)amount;

    private ResourceSet Map(Func<string, int, int> change)
    {
        var result = new ResourceSet();
        foreach (var (key, amount) in this)
            result[key] = change(key, amount);
        return result;
    }
}
