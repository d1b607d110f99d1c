/*
 * Makes the next move of a good player, or says that it has none. Play calls PlayWell for a share
 * of the monkey's actions, and does a random whim when it returns false. PlayWell follows the
 * tutorial for a moment, may press on where no level is open or it is over, and otherwise heads
 * for an unopened tile, or a wanted angel, beside a cell within reach. MomentsOfLevel names the
 * level's state for Play to record.
 */
using CoreGame;
using DezeZudirov.FTUEScene;
using DezeZudirov.UIScripts;

namespace Gridwalker.Playtest;

// Chance alone never beats a boss. These moves peek under the fog, and wait for nothing.
internal sealed partial class Monkey
{
    private static readonly string[] WaysOn =
    [
        nameof(MainScreen.UIContinueStoryClick), nameof(PreLevelScreen.UIPlayClick), nameof(NotEnoughEnergy.UIWatchADS),
        nameof(RevivePopup.UIClickADs), "Retry", "OK",
    ];

    /// <summary>False when it knows no good move here.</summary>
    private bool PlayWell()
    {
        if (_game.Shows<FTUESceneController>())
        {
            Note("follow the tutorial");
            var end = Time.UnscaledElapsed + _dice.Between(0.1f, 1.5f);
            _game.PlayTutorialUntil(() => Time.UnscaledElapsed > end, skip: false);
            return true;
        }

        // Three times in four this gives up without looking, and a whim acts instead.
        if (OpenLevel is not { IsOver: false } logic)
            return _dice.OneIn(4) && PressOn();

        var fog = BoardSight.Of(logic).Reach()
            .SelectMany(stand => logic.Movement.GetTile(stand.Cell)!.CrossNeighbors.Select(tile => (stand.Cell, Tile: tile)))
            .Where(step => !step.Tile.IsOpen || (step.Tile.IsAngel && _asksAngels)).Take(1).ToList();
        // Take(1) has left one step or none, and the pattern matches just the one.
        if (fog is not [var (stand, tile)])
            return false;

        if (logic.IsAction || logic.IsMovement)
        {
            // Waiting counts as a good move, so no whim is drawn in its place while the hero is
            // busy.
            _game.Wait(0.2f);
            return true;
        }

        var level = new LevelPlay(_game);
        // With five enemies this holds once four are dead.
        var isLastSpirit = tile.IsGhost && logic.KilledEnemies == logic.GameBoard.EnemiesCount - 1;
        if (isLastSpirit && _dice.OneIn(3))
        {
            // Winning and dying at once is where endings get tangled.
            Note($"run into the last spirit at {tile}");
            _game.Tap(level.PointOf(tile.Coordinates.X, tile.Coordinates.Y));
        }
        else if (tile.IsGhost && stand == level.HeroCell)
        {
            Note($"judge {tile}");
            level.RaiseSpell();
            // The offset between the two tiles is in world units; times PixelsPerUnit it becomes
            // the drag on the screen.
            _game.MoveTo(Input.PointerPosition + (tile.Position - logic.Movement.GetTile(stand)!.Position) * Screen.PixelsPerUnit);
            _game.Release();
        }
        else
        {
            // A spirit is judged from the cell next to it, so the hero walks there first; any
            // other tile is tapped itself.
            var cell = tile.IsGhost ? stand : tile.Coordinates;
            Note($"go for {cell}");
            _game.Tap(level.PointOf(cell.X, cell.Y));
            _game.Wait(0.3f);
        }

        return true;
    }

    /// <summary>Takes the button that leads to the next level, or to the energy or the life for it.</summary>
    private bool PressOn()
    {
        var onward = Stage.FindAll<Button>().FindAll(button => WaysOn.Contains(button.Object.Name) && _game.CanTap(button.Object));
        if (onward.Count == 0)
            return false;

        var chosen = _dice.Pick(onward).Object;
        Note($"tap {chosen.Path}");
        _game.Tap(_game.ScreenPoint(chosen));
        return true;
    }

    /// <summary>
    /// More than one can hold at once. The order is fixed because Play compares the names in
    /// sequence to notice a change.
    /// </summary>
    private static IEnumerable<string> MomentsOfLevel()
    {
        if (Invariants.Level is not { } logic)
            yield break;

        if (logic is FTUEGameLevelLogic)
            yield return "tutorial";
        if (logic.IsDeath)
            yield return "death";
        if (logic is { IsEnding: true, GameBoard.IsBoss: true })
            yield return "beaten boss";
        if (logic is { IsComplete: true, GameBoard.Portal: not null })
            yield return "open portal";
    }
}
