using Gridwalker.Harness;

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

    /// <summary>The device that each walk starts on. It may be prepared, even by runs of its own.</summary>
    protected internal virtual TestDevice NewDevice() => WholeGame.NewDevice();

    internal static string NameOf(Type tour) => tour.Name.EndsWith(nameof(Tour)) ? tour.Name[..^nameof(Tour).Length] : tour.Name;

    internal void Begin(GameDriver game, ShotSettings settings, List<string> faults) =>
        (_game, _settings, _faults) = (game, settings, faults);

    /// <summary>Lets the screen settle, photographs it, and notes every text that does not fit its box.</summary>
    protected void Shoot(string name, float after = 1f)
    {
        _game.Wait(after);
        _game.SavePng(Path.Combine(_settings.Folder, NameOf(GetType()), name + ".png"), _settings.Scale);
        _faults.AddRange(_game.VisibleLabels()
            .Where(label => label.IsOverflowing)
            .Select(label => $"in {name}, \"{label.Text}\" overflows {label.Object.Path}"));
    }
}
