using System.Globalization;

namespace Velmora.Engine;

/// <summary>One test of a transition: "Open" (a trigger or a flag is set), "!IsMove" or "Idle=2".</summary>
internal readonly record struct Condition(string Parameter, bool IsNegated, float? Value)
{
    public static Condition Parse(string text)
    {
        var sides = text.TrimStart('!').Split('=', StringSplitOptions.TrimEntries);
        return new Condition(sides[0], text.StartsWith('!'), sides.Length > 1 ? float.Parse(sides[1], CultureInfo.InvariantCulture) : null);
    }

    public bool HoldsFor(float parameter) => (Value is { } wanted ? parameter == wanted : parameter != 0f) != IsNegated;
}
