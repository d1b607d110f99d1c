using System.Globalization;
using System.Text.RegularExpressions;

namespace Gridwalker.Playtest;

/// <summary>
/// Whether what a crash left is the action wholly or not at all. Each saved leaf that the action changes is something the
/// player gains (an amount that grows, stars, a story part, a mission's progress) or something that pays for it (an
/// amount spent, a reward marked as received, a countdown pushed back, a free chest counted). Gains kept without their
/// payment can be had again: duplicated. A payment or a part of the gains kept without the rest: lost.
/// </summary>
public sealed partial record Verdict(bool Lost, bool Duplicated, string Why)
{
    private enum Kind { Neutral, Gain, Payment }

    private enum Where { Before, After, Other }

    public static Verdict Of(
        IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after, IReadOnlyDictionary<string, string> left)
    {
        List<(string Leaf, Kind Kind, Where Where)> changed = [];
        foreach (var leaf in before.Keys.Union(after.Keys).Union(left.Keys).Order(StringComparer.Ordinal))
        {
            var (was, will, now) = (before.GetValueOrDefault(leaf), after.GetValueOrDefault(leaf), left.GetValueOrDefault(leaf));
            if (was == will && now == was)
                continue;

            var kind = KindOf(leaf, was, will);
            if (kind != Kind.Neutral)
                changed.Add((leaf, kind, now == will ? Where.After : now == was ? Where.Before : Where.Other));
        }

        bool Any(Kind kind, params Where[] places) => changed.Exists(leaf => leaf.Kind == kind && places.Contains(leaf.Where));
        var gained = Any(Kind.Gain, Where.After);
        var missing = Any(Kind.Gain, Where.Before, Where.Other);
        var paid = Any(Kind.Payment, Where.After, Where.Other);
        var unpaid = Any(Kind.Payment, Where.Before);
        var why = string.Join(", ", changed.Where(leaf => leaf.Where != Where.After)
            .Select(leaf => $"{leaf.Leaf} {(leaf.Where == Where.Before ? "as before" : $"is {left.GetValueOrDefault(leaf.Leaf) ?? "gone"}")}"));
        return new Verdict(missing && (paid || gained), gained && unpaid, why);
    }

    private static Kind KindOf(string leaf, string? was, string? will)
    {
        var grows = Compare(was, will) < 0;
        if (Amount().IsMatch(leaf) || Growth().IsMatch(leaf))
            return grows ? Kind.Gain : Kind.Payment;
        if (leaf.StartsWith("Finish_", StringComparison.Ordinal))
            return grows ? Kind.Payment : Kind.Gain;
        if (Spending().IsMatch(leaf))
            return Kind.Payment;
        if (Gains().IsMatch(leaf))
            return Kind.Gain;
        return Kind.Neutral;
    }

    // Numbers, flags and dates by their order; any other text only as different.
    private static int Compare(string? one, string? other)
    {
        if (double.TryParse(one, CultureInfo.InvariantCulture, out var a) && double.TryParse(other, CultureInfo.InvariantCulture, out var b))
            return a.CompareTo(b);
        if (bool.TryParse(one, out var p) && bool.TryParse(other, out var q))
            return p.CompareTo(q);
        if (DateTime.TryParse(one, CultureInfo.InvariantCulture, out var x) && DateTime.TryParse(other, CultureInfo.InvariantCulture, out var y))
            return x.CompareTo(y);
        return string.CompareOrdinal(one, other);
    }

    // The wallet, the heroes' progress and the missions' progress: more is a gain, less a payment.
    [GeneratedRegex(@"^PlayerResources:Currency\.")]
    private static partial Regex Amount();

    [GeneratedRegex(@"^HeroesProgress:|^DailyMissions_[^:]*:.*(Current|Progress|Value)[^.]*$")]
    private static partial Regex Growth();

    // What marks a reward as had or a free chance as used. A countdown's finish pays when it moves later.
    [GeneratedRegex(@"ProgressRewards\.|RewardIsReceived|^_openedChestToday:")]
    private static partial Regex Spending();

    [GeneratedRegex(@"^ProgressionStories:.*\.(Stars|LevelState|ChapterState|ProgressStory)$|^ProgressionStoriesParts:.*\.IsReceived$")]
    private static partial Regex Gains();
}
