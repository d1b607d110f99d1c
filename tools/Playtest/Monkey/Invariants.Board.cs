/*
 * Checks a running level for states that should not occur or should not last; each condition
 * passed on describes the fault, not the expected state. CheckCounters compares plain numbers,
 * while CheckBoard picks the checks that suit the level's phase: CheckEnding once it is over,
 * CheckPlay before that. CheckPlay narrows as it goes, leaving out the checks that make no sense
 * while the hero moves or a tile opens.
 */
using CoreGame;
using DezeZudirov.FTUEScene;
using Velmora.UIBase;

namespace Gridwalker.Playtest;

public sealed partial class Invariants
{
    private static void CheckCounters(GameLevelLogic logic)
    {
        var (board, health) = (logic.GameBoard, logic.GameBoard.Stats.HealthController);
        // Equality is fine: 5 killed of 5 passes, 6 of 5 does not. The tutorial is exempt.
        Never(board.KilledEnemies > board.EnemiesCount && logic is not FTUEGameLevelLogic, "More spirits are counted than there were.");
        Never(health.ValueClean < 0 || health.AdditionalValue < 0 || health.Value > health.Total, "Health is out of bounds.");
        Never(logic.IsDeath && logic.IsEnding, "The level is both won and lost.");
    }

    /// <summary>
    /// Whether standing here leaves something to do: a closed tile among the circle neighbours, or
    /// an angel among the cross neighbours.
    /// </summary>
    private static bool HasWorkAround(GameLevelTileController stand) =>
        stand.CircleNeighbors.Exists(tile => !tile.IsOpen) || stand.CrossNeighbors.Exists(tile => tile.IsAngel);

    private void CheckBoard(GameLevelLogic logic)
    {
        // The tutorial's script blocks input and moves the hero as it likes, and a blessing stops the board in any pose.
        if (logic is FTUEGameLevelLogic || Time.Scale != 1f)
            return;

        if (logic.IsOver)
            CheckEnding(logic);
        else
            CheckPlay(logic, logic.GameBoard);
    }

    private void CheckEnding(GameLevelLogic logic)
    {
        var isAsking = _game.Shows<UIBasePopup>() || _game.Shows<LevelEndScreen>();
        var isOnBoard = logic.GetTile(logic.GameBoard.MainHero.Object.Position) != null;
        // A won level whose hero is still on the board beside a portal may last as long as it
        // likes without a screen.
        var portalWaits = isOnBoard && logic is { IsComplete: true, GameBoard.Portal: not null };
        StuckAfter(20f, logic.IsDeath && !isAsking && !_game.Shows<RevivePopup>(), "the hero lies dead and no screen follows");
        StuckAfter(30f, logic.IsEnding && !isAsking && !portalWaits, "the level is won and no screen follows");
        WrongAfter(1f, _game.Shows<WinScreen>() && _game.Shows<LoseScreen>(), "both endings are shown");
    }

    private void CheckPlay(GameLevelLogic logic, GameBoardData board)
    {
        // Two independent counts of the same spirits: with 8 enemies and 3 killed, 5 closed ghost
        // tiles must remain.
        var (hidden, counted) = (board.Tiles.Count(tile => tile.IsGhost && !tile.IsOpen), board.EnemiesCount - board.KilledEnemies);
        // A skill block while the pointer is held down is not counted as blocked, since it lasts
        // as long as the press.
        var isBlocked = logic.IsAction && !(logic.Blocks == InputBlock.Skill && Input.IsPointerDown);
        StuckAfter(20f, isBlocked, $"the board takes no input ({logic.Blocks}) after {board.MistOpenedCount} openings");
        StuckAfter(10f, hidden == 0, "no spirit is left and the level goes on");
        WrongAfter(2f, board.Stats.HealthController.Value == 0, "the hero lives without health");
        WrongAfter(5f, !logic.StartWinLogic && hidden != counted, $"the counter says {counted} with {hidden} spirits in the fog");
        // Between two tiles the hero is rightly off centre, so his place is checked only at rest.
        if (logic.IsAction || logic.IsMovement)
            return;

        var stand = logic.Movement.CurrentTile;
        // Measured in tile widths: 0.3 off on a tile 2 wide gives 0.15, which is over the limit of
        // 0.1.
        var offCentre = Vector2.Distance(board.MainHero.Object.Position, stand.Position) / stand.Size.X;
        WrongAfter(1f, !stand.CanStepInto, $"the hero stands in {stand}");
        WrongAfter(1f, offCentre > 0.1f, $"the hero stands beside his tile {stand}");
        if (board.Tiles.Exists(tile => tile.IsOpening))
            return;

        // One reachable cell with work around it is enough; an empty reach counts as walled in.
        var isWalledIn = hidden > 0 && !BoardSight.Of(logic).Reach().Exists(step => HasWorkAround(logic.Movement.GetTile(step.Cell)!));
        // Tiles that show no count are passed over. The result is null when all shown counts
        // agree, so the message below reads it with null checks.
        var liar = board.Tiles.Find(tile => tile is { IsOpen: true, View.ShownCount: { } shown } && shown != tile.EnemiesCount);
        StuckAfter(8f, isWalledIn, "no fog can be reached");
        WrongAfter(0.5f, liar != null, $"{liar} shows {liar?.View?.ShownCount} for {liar?.EnemiesCount}");
        WrongAfter(1f, board.MainHero.Pet?.ShownCount != stand.EnemiesCount, "the pet shows a false number");
    }
}
