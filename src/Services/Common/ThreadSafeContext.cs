namespace Velmora.Services;

/// <summary>Facts about the application. The host fixes them before start-up, so any thread may read them.</summary>
public static class ThreadSafeContext
{
    public enum PlatformType
    {
        Undefined = 0,
        Ios = 10,
        Windows = 20,
        AndroidGooglePlay = 30,
    }

    public static string BuildVersion => App.Version + "d";

    public static string DeviceUniqueIdentifier => App.Device.UniqueIdentifier;

    /// <summary>True in a tool that uses the game's code without running frames.</summary>
    public static bool IsEditor => !App.IsPlaying;

    public static bool IsWebPlayer => OperatingSystem.IsBrowser();

    public static string PersistentDataPath => App.Device.DataFolder;

    public static string Platform => App.Device.Platform;

    public static PlatformType GetPlatformType() => Platform switch
    {
        "Windows" or "macOS" => PlatformType.Windows,
        "iOS" => PlatformType.Ios,
        "Android" => PlatformType.AndroidGooglePlay,
        _ => PlatformType.Undefined,
    };
}
