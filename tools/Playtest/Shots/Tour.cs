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

    /// <summary>The device that each walk starts on. It may be prepared, even by runs of its own.</summary>
    protected internal virtual TestDevice NewDevice() => WholeGame.NewDevice();

    internal static string NameOf(Type tour) => tour.Name.EndsWith(nameof(Tour)) ? tour.Name[..^nameof(Tour).Length] : tour.Name;

    /// <param name="difference">Where the most that a picture with layers differs from one without is kept.</param>
    internal void Begin(GameDriver game, ShotSettings settings, List<string> faults, int[] difference)
    {
        (_game, _settings, _faults, _difference) = (game, settings, faults, difference);
        FrameRenderer.UsesLayers = settings.Layers != ShotSettings.Whole;
    }

    /// <summary>Lets the screen settle, photographs it, and notes every text that does not fit its box.</summary>
    protected void Shoot(string name, float after = 1f)
    {
        _game.Wait(after);
        var path = Path.Combine(_settings.Folder, NameOf(GetType()), name + ".png");
        if (_settings.Layers == ShotSettings.Both)
            CompareLayers(name, path);
        _game.SavePng(path, _settings.Scale);
        _faults.AddRange(_game.VisibleLabels()
            .Where(label => label.IsOverflowing)
            .Select(label => $"in {name}, \"{label.Text}\" overflows {label.Object.Path}"));
    }

    /// <summary>The picture is taken with layers, as a window would show it after the frames before, and then drawn whole.</summary>
    /// <param name="path">Where the picture goes; one drawn whole that differs goes beside it.</param>
    private void CompareLayers(string name, string path)
    {
        using var layered = _game.Photograph(_settings.Scale);
        FrameRenderer.UsesLayers = false;
        using var whole = _game.Photograph(_settings.Scale);
        FrameRenderer.UsesLayers = true;
        var difference = PixelDifference.Largest(layered, whole);
        _difference[0] = Math.Max(_difference[0], difference);
        if (difference <= ShotSettings.Rounding)
            return;

        _faults.Add($"in {name}, the picture with layers differs from the one drawn whole by {difference} in a channel");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(Path.ChangeExtension(path, ".whole.png"));
        whole.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
