namespace Velmora.Engine;

/// <summary>The application and what it runs on. The host fills in the platform before the game starts.</summary>
public static class App
{
    public const string Identifier = "org.example.gridwalker";

    /// <summary>The <see cref="SleepTimeout"/> that leaves dimming the screen to the system.</summary>
    public const int SystemSleepTimeout = -2;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>False for tools that use the game's code without running frames.</summary>
    public static bool IsPlaying { get; set; } = true;

    /// <summary>Whether the developer tools were asked for at launch.</summary>
    public static bool IsDevelopment { get; set; }

    /// <summary>False on a headless host, where many runs may share one process.</summary>
    public static bool HasWindow { get; set; }

    public static bool IsQuitRequested { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether frames go on while the window lacks the focus.</summary>
    public static bool RunInBackground { get; set; } = true;

    public static int SleepTimeout { get; set; } = SystemSleepTimeout;

    public static IDevice Device { get => Provided(field); set; }

    public static IPreferences Preferences { get => Provided(field); set; }

    public static IAdNetwork Ads { get => Provided(field); set; }

    public static IAnalyticsSink Analytics { get => Provided(field); set; }

    public static ILinkOpener Links { get => Provided(field); set; }

    public static IHaptics Haptics { get => Provided(field); set; }

    public static IStoreReview StoreReview { get => Provided(field); set; }

    /// <summary>Asks the host to end the game once this frame is over.</summary>
    public static void Quit() => IsQuitRequested = true;

    private static T Provided<T>(T? service) where T : class =>
        service ?? throw new InvalidOperationException($"The host has provided no {typeof(T).Name}.");
}
