using System.Diagnostics;
using CORE.Misc.ScenesLoader;
using DezeZudirov;
using Gridwalker.Desktop;
using Gridwalker.Harness;
using SkiaSharp;
using Velmora.Services;
using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>The driver's game in the real window, with sound. Frames follow each other as fast as they can be made.</summary>
internal sealed class WindowedGame
{
    public const double Megabyte = 1 << 20;

    private readonly GameWindow _window;
    private readonly Action _draw;

    private WindowedGame(GameDriver game, GameWindow window, bool isQuick)
    {
        (Game, _window, _draw, IsQuick) = (game, window, window.Draw, isQuick);
        game.Frame = Glimpse;
    }

    public GameDriver Game { get; }

    /// <summary>On the way to what is measured only one frame in so many is drawn, which keeps the bench short.</summary>
    public int FramesPerGlimpse { get; set; } = 10;

    /// <summary>
    /// Whether every frame is drawn while a scene is loaded behind the curtain, as for a player. Art is made on workers as a scene
    /// is built, and only a frame hands it to the driver: left undrawn, a load's bitmaps would pile up as they never do in play.
    /// </summary>
    public bool DrawsLoads { get; set; }

    /// <summary>Measures fewer frames, for a first look.</summary>
    public bool IsQuick { get; }

    /// <summary>Takes this process's own copy of the game, so it can be called once. Adds the most memory that was ever held.</summary>
    /// <param name="files">The file operations that the game saves through, as in <see cref="WholeGame.NewDevice"/>.</param>
    /// <param name="journal">Whether what one frame saves reaches the disk together.</param>
    public static Figures Play(Display display, int seed, bool isQuick, Func<WindowedGame, Figures> measure, SaveFiles? files = null,
        bool journal = true)
    {
        using var window = new GameWindow(display.Size);
        using var audio = AudioDevice.TryOpen();
        using var device = WholeGame.NewDevice(seed, files: files, journal: journal);
        if (window.UsesGl != display.UsesGl || window.Pixels != new SKSizeI(display.Size.X, display.Size.Y))
            throw new InvalidOperationException($"The window is {window.Pixels}, {(window.UsesGl ? "with" : "without")} GL, not {display}.");

        // Waiting for the display would make every frame take the same time.
        SDL.SDL3.SDL_GL_SetSwapInterval(0);
        Figures figures = [];
        device.RunInPlace(game => figures = measure(new WindowedGame(game, window, isQuick)));
        using var process = Process.GetCurrentProcess();
        figures["rss_mb"] = process.PeakWorkingSet64 / Megabyte;
        return figures;
    }

    /// <summary>Before the first frame: makes the player one who has won all of the long story but its last level.</summary>
    public static void ReachLastLevel(GameDriver game)
    {
        game.SkipTutorial(EStory.MistyForest);
        game.SkipHints();
        game.WinLevels(ServiceLocator.Get<ServiceStories>().GetCurrentStory().Levels.Count() - 1);
    }

    /// <summary>All that the desktop host does for a frame, but for its wait.</summary>
    public void WholeFrame(float seconds)
    {
        _window.ReadEvents();
        GameLoop.Step(seconds, _draw);
    }

    public void Glimpse(float seconds)
    {
        if (Time.Frame % FramesPerGlimpse == 0 || (DrawsLoads && SceneLoader.InProgress))
            WholeFrame(seconds);
        else
            GameLoop.Step(seconds);
    }

    /// <summary>The frame that has just been shown, drawn once more into an image.</summary>
    public SKImage Capture() => _window.Capture();

    public void Show(SKImage still) => _window.Show(still);
}
