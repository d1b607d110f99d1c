using System.Globalization;

namespace Velmora.Services;

public static class EnumExtensions
{
    public static int ToInt(this Enum value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    /// <summary>The names of all members of the value's enumeration, in the order of their values.</summary>
    public static List<string> ToList(this Enum value) => [.. Enum.GetNames(value.GetType())];
}
