/*
 * Turns loosely typed values into a requested type. The public conversion settles null, matching
 * types and strings itself, then unwraps a nullable target and hands the rest to the private
 * overload, which treats enumerations apart from other types.
 */
using System.Globalization;

namespace Velmora.Services;

public static class TypeExtensions
{
    /// <summary>
    /// Counts the steps up to object: 0 for object itself, 1 for string, 2 for int, which passes
    /// through ValueType.
    /// </summary>
    public static int GetBaseTypesCount(this Type type) => type.BaseType is { } parent ? 1 + parent.GetBaseTypesCount() : 0;

    public static T? To<T>(this object? obj) => obj.To(default(T));

    /// <summary>
    /// Converts, or gives the default. Only something that is no number at all, asked for as an enumeration, throws.
    /// </summary>
    public static T To<T>(this object? obj, T defaultValue) => obj switch
    {
        null => defaultValue,
        T same => same,
        _ when typeof(T) == typeof(string) => (T)(object)obj.ToString()!,
        _ => To(obj, defaultValue, Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T)),
    };

    private static T To<T>(object obj, T defaultValue, Type type)
    {
        if (type.IsEnum)
        {
            // The result is dropped; the call is here for its exception, which escapes because it
            // stands outside the try. A member's name as text ends here with a FormatException.
            _ = Convert.ChangeType(obj, Enum.GetUnderlyingType(type), CultureInfo.CurrentCulture);
            // 2.5 passes the conversion above, but its text matches no member, so the default is
            // returned.
            return Enum.TryParse(type, obj.ToString(), out var member) ? (T)member : defaultValue;
        }

        try
        {
            return (T)Convert.ChangeType(obj, type, CultureInfo.CurrentCulture);
        }
        catch (Exception error) when (error is InvalidCastException or FormatException or OverflowException)
        {
            return defaultValue;
        }
    }
}
