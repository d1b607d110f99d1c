using System.Globalization;

namespace Gridwalker.Playtest;

/// <summary>Measurements by name, written and read as one line of <c>name=value</c>.</summary>
internal sealed class Figures : OrderedDictionary<string, double>
{
    public static Figures Parse(string line)
    {
        var figures = new Figures();
        foreach (var pair in line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')))
            figures[pair[0]] = double.Parse(pair[1], CultureInfo.InvariantCulture);

        return figures;
    }

    /// <summary>The smallest of the values that this share of them does not exceed.</summary>
    public static double Percentile(IReadOnlyCollection<double> values, double share) =>
        values.Order().ElementAt(Math.Max((int)Math.Ceiling(values.Count * share) - 1, 0));

    public void Add(Figures more)
    {
        foreach (var (name, value) in more)
            this[name] = value;
    }

    public override string ToString() =>
        string.Join(' ', this.Select(figure => string.Create(CultureInfo.InvariantCulture, $"{figure.Key}={figure.Value:0.##}")));
}
