using Gridwalker.Harness;
using SkiaSharp;

namespace Gridwalker.Playtest;

/// <summary>
/// A walk to some screens, for the shots verb. Each public method of a subclass that takes a <see cref="GameDriver"/> is played
/// in a fresh game; the pictures of <c>LobbyTour</c> go into the folder "Lobby".
/// </summary>
public abstract class Tour
{
    private GameDriver _game = null!;
    private ShotSettings _settings = null!;
    private List<string> _faults = null!;
    private int[] _difference = null!;

    // With both ways of drawing: the frames of each wait before a picture are also drawn as a window draws them, into a kept
    // frame where they differ from it, and the picture must look as if drawn whole.
    private KeptFrame? _kept;
    private SKSurface? _window;

    // And as the window draws on the CPU, every frame whole in bands by several threads; without layers, so that all of it is.
    private KeptFrame? _banded;
    private SKSurface? _bandedWindow;
    private SKPixmap? _bandedMemory;

    /// <summary>The device that each walk starts on. It may be prepared, even by runs of its own.</summary>
    protected internal virtual TestDevice NewDevice() => WholeGame.NewDevice();

    internal static string NameOf(Type tour) => tour.Name.EndsWith(nameof(Tour)) ? tour.Name[..^nameof(Tour).Length] : tour.Name;

    /// <param name="difference">Where the most that a picture with layers differs from one without is kept.</param>
    internal void Begin(GameDriver game, ShotSettings settings, List<string> faults, int[] difference)
    {
        (_game, _settings, _faults, _difference) = (game, settings, faults, difference);
        FrameRenderer.UsesLayers = settings.Layers != ShotSettings.Whole;
        if (settings.Layers == ShotSettings.Both)
        {
            (_kept, _window) = (new KeptFrame(), SKSurface.Create(WindowInfo));
            (_banded, _bandedWindow) = (new KeptFrame { DrawsOnlyChanges = false, Threads = 4 }, SKSurface.Create(WindowInfo));
            _bandedMemory = _bandedWindow.PeekPixels();
        }
    }

    internal void End()
    {
        _kept?.Dispose();
        _window?.Dispose();
        _banded?.Dispose();
        _bandedMemory?.Dispose();
        _bandedWindow?.Dispose();
    }

    /// <summary>Lets the screen settle, photographs it, and notes every text that does not fit its box.</summary>
    protected void Shoot(string name, float after = 1f)
    {
        if (_kept != null)
            WaitDrawing(after);
        else
            _game.Wait(after);
        var path = Path.Combine(_settings.Folder, NameOf(GetType()), name + ".png");
        if (_settings.Layers == ShotSettings.Both)
            CompareLayers(name, path);
        _game.SavePng(path, _settings.Scale);
        _faults.AddRange(_game.VisibleLabels()
            .Where(label => label.IsOverflowing)
            .Select(label => $"in {name}, \"{label.Text}\" overflows {label.Object.Path}"));
    }

    private SKImageInfo WindowInfo => new((int)(Screen.Width * _settings.Scale), (int)(Screen.Height * _settings.Scale));

    private void WaitDrawing(float seconds)
    {
        var frame = _game.Frame;
        _game.Frame = step => GameLoop.Step(step, DrawKept);
        try
        {
            _game.Wait(seconds);
        }
        finally
        {
            _game.Frame = frame;
        }
    }

    // Without layers, so that the window's picture shows what drawing only the change does, and the layers are what the
    // pictures before made them, as they would be without it.
    private void DrawKept()
    {
        FrameRenderer.UsesLayers = false;
        FrameRenderer.Draw(_kept!, _window!.Canvas, WindowInfo.Size, WindowInfo.Rect, WindowInfo.ColorType, mustShow: false);
        FrameRenderer.UsesLayers = true;
    }

    /// <summary>
    /// The picture is taken with layers, as a window would show it after the frames before, and then drawn whole. The window's
    /// own picture, drawn only where it changed, is compared with that too.
    /// </summary>
    /// <param name="path">Where the picture goes; one drawn whole that differs goes beside it.</param>
    private void CompareLayers(string name, string path)
    {
        DrawKept();
        using var snapshot = _window!.Snapshot();
        using var shown = SKBitmap.FromImage(snapshot);
        FrameRenderer.UsesLayers = false;
        FrameRenderer.Draw(_banded!, _bandedWindow!.Canvas, WindowInfo.Size, WindowInfo.Rect, WindowInfo.ColorType, mustShow: true,
            _bandedMemory);
        FrameRenderer.UsesLayers = true;
        using var bandedSnapshot = _bandedWindow.Snapshot();
        using var banded = SKBitmap.FromImage(bandedSnapshot);
        using var layered = _game.Photograph(_settings.Scale);
        FrameRenderer.UsesLayers = false;
        using var whole = _game.Photograph(_settings.Scale);
        FrameRenderer.UsesLayers = true;
        var (layers, kept, inBands) =
            (PixelDifference.Largest(layered, whole), PixelDifference.Largest(shown, whole), PixelDifference.Largest(banded, whole));
        _difference[0] = Math.Max(_difference[0], Math.Max(layers, Math.Max(kept, inBands)));
        if (layers > ShotSettings.Rounding)
            _faults.Add($"in {name}, the picture with layers differs from the one drawn whole by {layers} in a channel");
        if (kept > ShotSettings.Rounding)
            _faults.Add($"in {name}, the window's picture, drawn where it changed, differs from the one drawn whole by {kept} in a channel");
        if (inBands > ShotSettings.Rounding)
            _faults.Add($"in {name}, the picture drawn in bands differs from the one drawn whole by {inBands} in a channel");
        if (Math.Max(layers, Math.Max(kept, inBands)) <= ShotSettings.Rounding)
            return;

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Save(whole, Path.ChangeExtension(path, ".whole.png"));
        Save(shown, Path.ChangeExtension(path, ".window.png"));
        Save(banded, Path.ChangeExtension(path, ".bands.png"));
    }

    private static void Save(SKBitmap picture, string path)
    {
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
