/*
 * Builds boards either at random from a difficulty's counts or from a fixed picture of characters.
 * A random board starts as plain fog; TryFill then draws cells from a shared list of free ones,
 * placing the hero first and the other elements after. The connectivity half of the class moves
 * blocking elements between steps, using and updating that same list. When any step fails, the
 * whole board is dropped and a new one is begun.
 */
namespace CoreGame;

/// <summary>Lays out a level's board at random.</summary>
public sealed partial class GameLevelGenerator
{
    private const float CellsPerAngel = 30f;
    private const int MostAngels = 4;

    // Boards whose repair does not settle are rare; this many in a row means that the counts cannot fit.
    private const int MostAttempts = 100;

    /// <exception cref="InvalidOperationException">The level's elements do not fit on its board.</exception>
    public GeneratorLevelModel GenerateRandomLevel(StoryLevelModel level) =>
        GenerateRandomLevel(level.DifficultModel, level.DifficultValue);

    /// <inheritdoc cref="GenerateRandomLevel(StoryLevelModel)"/>
    public GeneratorLevelModel GenerateRandomLevel(BalanceStoryLevelDifficultModel shape, float difficultValue)
    {
        // Each attempt needs its own board, because a failed TryFill leaves tags on the cells it
        // has already filled.
        for (var attempt = 0; attempt < MostAttempts; attempt++)
        {
            var board = new GeneratorLevelModel(new Vector2Int(shape.Width, shape.Height))
            {
                DifficultValue = difficultValue,
                IsBossLevel = shape.BalanceBoss != null,
                BalanceBoss = shape.BalanceBoss,
                EnemiesCount = shape.Enemies.GetValueOrDefault(EGhostType.Mormo),
            };
            if (TryFill(board, shape))
                return board;
        }

        throw new InvalidOperationException(
            $"A board of {shape.Width} by {shape.Height} cannot hold {shape.ObstaclesCount} obstacles "
            + $"and {shape.Enemies.Values.Sum()} enemies.");
    }

    /// <summary>The fixed board that the level scene plays when no level has been chosen.</summary>
    public GeneratorLevelModel GenerateLevel()
    {
        var board = FromPicture(
            "M......M",
            ".A.M.O..",
            ".M...O..",
            "..M.MO..",
            "....OOO.",
            "..P.FM..",
            "M...M...",
            ".....A.M",
            ".M..M...",
            "M.....M.");
        board.IsBossLevel = true;
        return board;
    }

    /// <summary>A board from its rows: P the hero, O an obstacle, A an angel, M a spirit, F a fury, anything else plain fog.</summary>
    public static GeneratorLevelModel FromPicture(params string[] rows)
    {
        // The first row sets the width, so every other row must be at least as long. Without a P
        // the start stays at its default, and with several the last one read wins.
        var board = new GeneratorLevelModel(new Vector2Int(rows[0].Length, rows.Length));
        foreach (var cell in board.Grid)
        {
            cell.CellTags = rows[cell.Coordinates.Y][cell.Coordinates.X] switch
            {
                'P' => [ETileTag.Close, ETileTag.IsPlayer],
                'O' => [ETileTag.IsObstacle],
                'A' => [ETileTag.Close, ETileTag.IsAngel],
                'M' => [ETileTag.Close, ETileTag.IsMormo],
                'F' => [ETileTag.Close, ETileTag.IsFury],
                _ => [ETileTag.Close],
            };
            if (cell.CellTags.Contains(ETileTag.IsPlayer))
                board.StartCoordinates = cell.Coordinates;
        }

        // Furies are not counted, only spirits: the picture in GenerateLevel gives 14, with the
        // hero starting at column 2, row 5.
        board.EnemiesCount = board.Grid.Count(cell => cell.CellTags.Contains(ETileTag.IsMormo));
        return board;
    }

    private static bool TryFill(GeneratorLevelModel board, BalanceStoryLevelDifficultModel shape)
    {
        // Holds the cells that may still receive an element. Cells taken out without being filled
        // stay empty for good, since repairs also swap only with cells from this list.
        var free = board.Grid.ToList();
        board.StartCoordinates = SpawnPlayer(board, free);
        ClearPortalEntrance(board, free);
        if (board.EnemiesCount < 1)
            Log.Error("ГДЕ БАЗОВЫЙ ПРИЗРАК?!?!?!?!?");

        // An 8 by 10 board gives 80 / 30, about 2.7, which rounds to 3 angels; small boards still
        // get one.
        var angels = Math.Clamp((int)MathF.Round(shape.Width * shape.Height / CellsPerAngel), 1, MostAngels);
        // The order matters, and the first false ends the attempt. Obstacles are joined up before
        // spirits go in, then the ground is checked again because spirits block it too and each
        // must touch free ground. Angels come last; they do not block, so no further repair is
        // needed.
        return SpawnElements(ETileTag.IsObstacle, free, removeClosed: true, shape.ObstaclesCount)
            && EnsureConnectivity(board, ETileTag.IsObstacle, free, ensureBoundariesAccessible: false)
            && SpawnElements(ETileTag.IsMormo, free, removeClosed: false, board.EnemiesCount)
            && SpawnElements(ETileTag.IsFury, free, removeClosed: false, shape.Enemies.GetValueOrDefault(EGhostType.Fury))
            && EnsureConnectivity(board, ETileTag.IsMormo, free, ensureBoundariesAccessible: true)
            && SpawnElements(ETileTag.IsAngel, free, removeClosed: false, angels);
    }

    /// <summary>The start's four neighbours open with it, so they stay empty.</summary>
    private static Vector2Int SpawnPlayer(GeneratorLevelModel board, List<GeneratorCellModel> free)
    {
        var start = Take(free);
        start.CellTags.Add(ETileTag.IsPlayer);
        foreach (var neighbour in GetNeighbours(board, start))
            free.Remove(neighbour);

        return start.Coordinates;
    }

    private static void ClearPortalEntrance(GeneratorLevelModel board, List<GeneratorCellModel> free)
    {
        // With an even width these are the two middle cells of the top row, columns 4 and 3 of 8.
        // With an odd width both name the same cell, and the second removal does nothing.
        free.Remove(board.Grid[board.CellsCount.X / 2, 0]);
        free.Remove(board.Grid[(board.CellsCount.X - 1) / 2, 0]);
    }

    private static bool SpawnElements(ETileTag tag, List<GeneratorCellModel> free, bool removeClosed, int count)
    {
        // Checked before anything is placed, as Take needs a cell left for every element.
        if (count > free.Count)
            return false;

        for (var i = 0; i < count; i++)
        {
            var cell = Take(free);
            cell.CellTags.Add(tag);
            if (removeClosed)
                cell.CellTags.Remove(ETileTag.Close);
        }

        return true;
    }

    private static GeneratorCellModel Take(List<GeneratorCellModel> free)
    {
        // Removing the drawn cell keeps two elements from landing on it. The list must not be
        // empty.
        var index = Chance.Range(0, free.Count);
        var cell = free[index];
        free.RemoveAt(index);
        return cell;
    }
}
