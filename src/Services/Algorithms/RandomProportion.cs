namespace Velmora.Services;

/// <summary>One outcome of a weighted draw. Its chance is its weight over the sum of all weights.</summary>
public class RandomProportion<T>(float proportion, T value)
{
    public float Proportion { get; set; } = proportion;

    public T Value { get; set; } = value;
}

public static class RandomProportion
{
    public static RandomProportion<T> Create<T>(float proportion, T value) => new(proportion, value);

    /// <summary>Draws one outcome. Gives the type's default when there is none with a weight, or on a draw of exactly 1.</summary>
    public static T? ChooseByRandom<T>(this IEnumerable<RandomProportion<T>> collection)
    {
        var items = collection as RandomProportion<T>[] ?? collection.ToArray();
        return Choose(items, Chance.Value);
    }

    internal static T? Choose<T>(RandomProportion<T>[] items, float draw)
    {
        // Added up in a loop, in the order and the precision of a sum of doubles, without an enumerator for every draw.
        var total = 0d;
        foreach (var item in items)
            total += item.Proportion;

        var rest = draw * (float)total;
        foreach (var item in items)
        {
            if (rest < item.Proportion)
                return item.Value;

            rest -= item.Proportion;
        }

        return default;
    }
}
