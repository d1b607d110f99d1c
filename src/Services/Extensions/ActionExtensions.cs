/*
 * Spares callers the null test: an extension method accepts a null delegate, and here does nothing
 * with it. Listeners run in turn on the caller's thread, and an exception from one skips the rest
 * and reaches the caller.
 */
namespace Velmora.Services;

/// <summary>Raises an event or callback if anybody listens.</summary>
public static class ActionExtensions
{
    public static void SafeRaise(this Action? action) => action?.Invoke();

    public static void SafeRaise<T>(this Action<T>? action, T first) => action?.Invoke(first);

    public static void SafeRaise<T1, T2>(this Action<T1, T2>? action, T1 first, T2 second) => action?.Invoke(first, second);

    public static void SafeRaise<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 first, T2 second, T3 third) =>
        action?.Invoke(first, second, third);

    public static void SafeRaise<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 first, T2 second, T3 third, T4 fourth) =>
        action?.Invoke(first, second, third, fourth);
}
