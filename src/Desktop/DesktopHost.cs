using System.Runtime.InteropServices;

namespace Gridwalker.Desktop;

/// <summary>Gives the game a window and a platform, and steps it until the player or the system ends it.</summary>
internal static class DesktopHost
{
    private const int UsualFrameRate = 60;

    private static volatile bool _isSignalled;

    public static void Run(LaunchOptions options)
    {
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var folder = new DataFolder(options.DataFolder);
        using var log = new GameLog(folder.PathOf("gridwalker.log"));
        try
        {
            Log.Info($"Gridwalker {App.Version}");
            ShippedContent.Verify();
            RasterCache.Current = new RasterCache(folder.PathOf("rasters"));

            // The words are read while the window opens. A broken table is still refused before the game starts.
            var terms = Task.Run(Localization.Reload);
            using var window = new GameWindow(options.Size);
            using var audio = AudioDevice.TryOpen();
            terms.GetAwaiter().GetResult();
            using var analytics = new BoundedFile(folder.PathOf("analytics.jsonl"), FileAnalytics.MaxBytes);
            ProvidePlatform(options, folder, analytics, window);
            GridwalkerGame.Start(options.Developer);
            Play(window, audio, log);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            throw;
        }

        if (log.ContentFault is { } fault)
            throw new StartupException(fault.Message, fault);
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, static context =>
    {
        // A second signal is left to end a game that no longer answers.
        context.Cancel = !_isSignalled;
        _isSignalled = true;
    });

    private static void ProvidePlatform(LaunchOptions options, DataFolder folder, BoundedFile analytics, GameWindow window)
    {
        var identifier = options.DeviceId ?? DeviceIdentifier.Find(folder.PathOf("device-id"), DeviceIdentifier.MachineIdFiles);
        App.Device = new DesktopDevice(identifier, folder.FullPath);
        App.Preferences = new FilePreferences(folder.PathOf("preferences.json"));
        App.Analytics = new FileAnalytics(analytics);
        App.Links = new LinkOpener(address => SDL.SDL3.SDL_OpenURL(address), text => SDL.SDL3.SDL_SetClipboardText(text));
        App.Haptics = new StillHaptics();
        App.StoreReview = new NoStoreReview();

        var ads = new HouseAds();
        App.Ads = ads;
        window.OnBack = ads.FilterBackKey;
    }

    private static void Play(GameWindow window, AudioDevice? audio, GameLog log)
    {
        var pacer = new FramePacer();
        Action draw = window.Draw;
        try
        {
            while (!window.IsClosed && !App.IsQuitRequested && !_isSignalled && log.ContentFault == null)
            {
                var seconds = pacer.WaitForFrame(App.TargetFrameRate > 0 ? App.TargetFrameRate : UsualFrameRate);
                window.ReadEvents();

                var isAway = window.IsMinimised || (window.HasLostFocus && !App.RunInBackground);
                if (isAway != GameLoop.IsPaused)
                {
                    GameLoop.SetPaused(isAway);
                    audio?.SetPaused(isAway);
                    App.Preferences.Save();
                }

                if (isAway)
                    window.WaitForEvents();
                else
                    GameLoop.Step(seconds, draw);
            }
        }
        finally
        {
            GameLoop.Quit();
            App.Preferences.Save();
        }
    }
}
