using CoreGame;
using DezeZudirov.FTUEScene;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

internal sealed partial class Invariants
{
    private static void CheckCounters(GameLevelLogic logic)
    {
        var (board, health) = (logic.GameBoard, logic.GameBoard.Stats.HealthController);
        Never(board.KilledEnemies < 0 || (board.KilledEnemies > board.EnemiesCount && logic is not FTUEGameLevelLogic), "More spirits are counted than there were.");
        Never(health.ValueClean < 0 || health.AdditionalValue < 0 || health.Value > health.Total, "Health is out of bounds.");
        Never(logic.IsDeath && logic.IsEnding, "The level is both won and lost.");
    }

    private void CheckBoard(GameLevelLogic logic)
    {
        // The tutorial's script blocks input and moves the hero as it likes, and a blessing stops the board in any pose.
        if (logic is FTUEGameLevelLogic || Time.Scale != 1f)
            return;

        var (board, stand) = (logic.GameBoard, logic.Movement.CurrentTile);
        var isAsking = _game.Shows<UIBasePopup>() || _game.Shows<LevelEndScreen>();
        var (isPlaying, isAtRest) = (!logic.IsOver, logic is { IsOver: false, IsAction: false, IsMovement: false });
        var hidden = board.Tiles.Count(tile => tile is { IsGhost: true, IsOpen: false });

        StuckAfter(20f, isPlaying && logic.IsAction && !Input.IsPointerDown, $"the board takes no input ({logic.Blocks}) after {board.MistOpenedCount} openings");
        StuckAfter(20f, logic.IsDeath && !isAsking && !_game.Shows<RevivePopup>(), "the hero lies dead and no screen follows");
        StuckAfter(30f, logic.IsEnding && !isAsking && !(logic.IsComplete && board.Portal != null), "the level is won and no screen follows");
        StuckAfter(10f, isPlaying && hidden == 0, "no spirit is left and the level goes on");
        WrongAfter(2f, isPlaying && board.Stats.HealthController.Value == 0, "the hero lives without health");
        WrongAfter(5f, isPlaying && !logic.StartWinLogic && hidden != board.EnemiesCount - board.KilledEnemies, $"the counter is not at the {hidden} spirits in the fog");
        WrongAfter(1f, isAtRest && !stand.CanStepInto, $"the hero stands in {stand}");
        WrongAfter(1f, isAtRest && Vector2.Distance(board.MainHero.Object.Position, stand.Position) > stand.Size.X / 10f, $"the hero stands beside his tile {stand}");
        var isSettled = isAtRest && !board.Tiles.Exists(tile => tile.IsOpening);
        var liar = board.Tiles.Find(tile => tile is { IsOpen: true, View.ShownCount: { } shown } && shown != tile.EnemiesCount);
        WrongAfter(0.5f, isSettled && liar != null, $"{liar} shows {liar?.View?.ShownCount} for {liar?.EnemiesCount}");
        WrongAfter(1f, isSettled && board.MainHero.Pet?.ShownCount != stand.EnemiesCount, "the pet shows a false number");
        WrongAfter(1f, _game.Shows<WinScreen>() && _game.Shows<LoseScreen>(), "both endings are shown");
    }
}
