/*
 * Describes the machine to the game: the identifier and the folder are handed in, while the
 * platform's name and the language are asked of SDL once, at construction.
 */
using System.Runtime.InteropServices;
using SDL;

namespace Gridwalker.Desktop;

internal sealed class DesktopDevice(string uniqueIdentifier, string dataFolder) : IDevice
{
    public string UniqueIdentifier => uniqueIdentifier;

    public string DataFolder => dataFolder;

    public string Platform { get; } = SDL3.SDL_GetPlatform() ?? "Linux";

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string SystemLanguage { get; } = PreferredLanguage() ?? Localization.Languages[0];

    private static unsafe string? PreferredLanguage()
    {
        using var locales = SDL3.SDL_GetPreferredLocales();
        // The first locale is the most preferred. Only its language is used, without the country;
        // an empty list gives null, and the game's first language is taken.
        return locales is { Count: > 0 } ? Marshal.PtrToStringUTF8((nint)locales[0].language) : null;
    }
}
