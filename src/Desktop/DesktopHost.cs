using System.Runtime.InteropServices;
using Velmora.Services.Storage;

namespace Gridwalker.Desktop;

/// <summary>Gives the game a window and a platform, and steps it until the player or the system ends it.</summary>
internal static class DesktopHost
{
    private const int UsualFrameRate = 60;

    private static volatile bool _isSignalled;

    public static void Run(LaunchOptions options)
    {
        // Before the workers that read the game begin.
        DrawingLibrary.UseThisProcessor();
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var folder = new DataFolder(options.DataFolder);
        using var log = new GameLog(folder.PathOf("gridwalker.log"));
        try
        {
            Log.Info($"Gridwalker {App.Version}");
            ShippedContent.Verify();
            RasterCache.Current = new RasterCache(folder.PathOf("rasters"));

            using var analytics = new BoundedFile(folder.PathOf("analytics.jsonl"), FileAnalytics.MaxBytes);
            var booting = PrepareGame(options, folder, analytics);
            using var window = OpenBeside(booting, options.Size);
            using var audio = AudioDevice.TryOpen();
            window.WarmUp(() => booting.IsCompleted);
            window.OnBack = booting.GetAwaiter().GetResult().FilterBackKey;
            GridwalkerGame.Begin();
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

    /// <summary>
    /// Reads the words on one worker, the balance tables on a second and the saves and the services on a third, while the window
    /// opens, which is mostly a wait for the display and the graphics driver: none of the four touches what another does, the
    /// services take each table as it is read, and nothing translates before the first scene. The developer's console is made of scenery and sprites, as the window's icon is, and it translates, so with it the start
    /// runs in turn. A broken table is still refused before the game starts.
    /// </summary>
    private static Task<HouseAds> PrepareGame(LaunchOptions options, DataFolder folder, BoundedFile analytics)
    {
        HouseAds Prepare()
        {
            GridwalkerGame.ReadAhead();
            var ads = ProvidePlatform(options, folder, analytics);
            GridwalkerGame.Prepare(options.Developer, waitsForDisk: false);
            return ads;
        }

        if (options.Developer)
        {
            Localization.Reload();
            return Task.FromResult(Prepare());
        }

        return Both(Task.Run(Localization.Reload), Task.Factory.StartNew(Prepare, TaskCreationOptions.LongRunning));

        static async Task<HouseAds> Both(Task terms, Task<HouseAds> services)
        {
            await Task.WhenAll(terms, services);
            return await services;
        }
    }

    private static GameWindow OpenBeside(Task booting, Vector2Int? size)
    {
        try
        {
            return new GameWindow(size);
        }
        catch (Exception)
        {
            // The log and the data folder close as this goes up, and the start may still be writing to them.
            Task.WaitAny(booting);
            if (booting.IsCompletedSuccessfully)
                Saves.Flush();
            throw;
        }
    }

    private static HouseAds ProvidePlatform(LaunchOptions options, DataFolder folder, BoundedFile analytics)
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
        return ads;
    }

    private static void Play(GameWindow window, AudioDevice? audio, GameLog log)
    {
        var pacer = new FramePacer();
        Action draw = window.Draw;
        try
        {
            while (!window.IsClosed && !App.IsQuitRequested && !_isSignalled && log.ContentFault == null)
            {
                var rate = App.TargetFrameRate > 0 ? App.TargetFrameRate : UsualFrameRate;
                var seconds = pacer.WaitForFrame(window.HasLostFocus ? Math.Min(rate, GameWindow.UnfocusedFrameRate) : rate);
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
            GameLoop.Stop();
            App.Preferences.Save();
        }
    }
}
