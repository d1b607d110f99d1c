using CellPair = (CoreGame.GeneratorCellModel From, CoreGame.GeneratorCellModel To);

namespace CoreGame;

// Free ground is every cell without a spirit or an obstacle. It must be one piece, and every spirit must touch it.
public sealed partial class GameLevelGenerator
{
    private const int MostRepairPasses = 50;
    private const int QuietRepairPasses = 2;

    private static readonly ETileTag[] NonFreeTags = [ETileTag.IsMormo, ETileTag.IsObstacle];

    /// <summary>
    /// Chooses the empty cells that a boss's wave covers again, and those that get a spirit without walling anything in.
    /// The new spirits are added to the board as the sequence is read.
    /// </summary>
    public IEnumerable<(int X, int Y, bool ShouldSpawnMormo)> SpawnBossFogWithMormo(
        GeneratorLevelModel board, float percentFog, float percentGhost)
    {
        foreach (var cell in board.Grid)
        {
            if (cell.CellTags.Count > 0 || Chance.Value > percentFog)
                continue;

            var (x, y) = cell.Coordinates;
            var shouldSpawnMormo = Chance.Value <= percentGhost;
            if (shouldSpawnMormo)
            {
                cell.CellTags.Add(ETileTag.IsMormo);
                shouldSpawnMormo = IsConnected(board, ETileTag.IsMormo, ensureBoundariesAccessible: true);
                if (!shouldSpawnMormo)
                {
                    cell.CellTags.Remove(ETileTag.IsMormo);
                    Log.Warning($"Spawning Mormo at ({x}; {y}) would block part of the level! Skipping");
                }
            }

            yield return (x, y, shouldSpawnMormo);
        }
    }

    /// <summary>Moves what is in the way to other cells until the board is one piece. False when that does not settle.</summary>
    internal static bool EnsureConnectivity(
        GeneratorLevelModel board, ETileTag boundary, List<GeneratorCellModel> free, bool ensureBoundariesAccessible)
    {
        for (var passes = 0; ; passes++)
        {
            var components = GetGraphComponents(board, boundary, ensureBoundariesAccessible).ToList();
            if (components.Count == 1)
            {
                if (passes > QuietRepairPasses)
                    Log.Warning($"Connectivity fixing iterations: {passes}");

                return true;
            }

            if (passes == MostRepairPasses || free.Count == 0)
                return false;

            var (from, to) = GetClosestPairs(components).Next();
            var includeEnd = !(free.Contains(from) && free.Contains(to));
            foreach (var cell in GetPath(from, to, board, includeEnd))
                FreeCell(cell, free);
        }
    }

    /// <summary>The cells after the start on the way to the end: across first, then up or down.</summary>
    internal static IEnumerable<GeneratorCellModel> GetPath(
        GeneratorCellModel start, GeneratorCellModel end, GeneratorLevelModel board, bool includeEnd)
    {
        var (at, goal) = (start.Coordinates, end.Coordinates);
        while (at != goal)
        {
            at += at.X != goal.X ? new Vector2Int(Math.Sign(goal.X - at.X), 0) : new Vector2Int(0, Math.Sign(goal.Y - at.Y));
            if (at != goal || includeEnd)
                yield return board.Grid[at];
        }
    }

    private static bool IsConnected(GeneratorLevelModel board, ETileTag boundary, bool ensureBoundariesAccessible) =>
        GetGraphComponents(board, boundary, ensureBoundariesAccessible).Take(2).Count() == 1;

    /// <summary>Each walled-in boundary cell alone, if asked for, then each piece of free ground.</summary>
    private static IEnumerable<List<GeneratorCellModel>> GetGraphComponents(
        GeneratorLevelModel board, ETileTag boundary, bool ensureBoundariesAccessible)
    {
        foreach (var cell in board.Grid)
        {
            if (ensureBoundariesAccessible && cell.CellTags.Contains(boundary) && !GetNeighbours(board, cell).Any(IsFreeGround))
                yield return [cell];
        }

        var seen = new HashSet<GeneratorCellModel>();
        foreach (var seed in board.Grid)
        {
            if (!IsFreeGround(seed) || !seen.Add(seed))
                continue;

            List<GeneratorCellModel> component = [seed];
            for (var i = 0; i < component.Count; i++)
                component.AddRange(GetNeighbours(board, component[i]).Where(cell => IsFreeGround(cell) && seen.Add(cell)));

            yield return component;
        }
    }

    /// <summary>The closest cells of the two closest components; of equally close components, the first.</summary>
    private static List<CellPair> GetClosestPairs(List<List<GeneratorCellModel>> components) => components
        .SelectMany((first, index) => components.Skip(index + 1).Select(second => GetClosestCells(first, second)))
        .MinBy(pairs => Distance(pairs[0]))!;

    private static List<CellPair> GetClosestCells(List<GeneratorCellModel> first, List<GeneratorCellModel> second)
    {
        var pairs = first.SelectMany(from => second.Select(to => (from, to))).ToList();
        var least = pairs.Min(Distance);
        return pairs.FindAll(pair => Distance(pair) == least);
    }

    /// <summary>Swaps a blocking cell's content with that of a random free cell.</summary>
    private static void FreeCell(GeneratorCellModel cell, List<GeneratorCellModel> free)
    {
        if (IsFreeGround(cell))
            return;

        var other = Take(free);
        (cell.CellTags, other.CellTags) = (other.CellTags, cell.CellTags);
        free.Add(cell);
    }

    private static IEnumerable<GeneratorCellModel> GetNeighbours(GeneratorLevelModel board, GeneratorCellModel cell) =>
        Movements.Cross
            .Select(step => cell.Coordinates + step)
            .Where(at => at.X >= 0 && at.Y >= 0 && at.X < board.CellsCount.X && at.Y < board.CellsCount.Y)
            .Select(at => board.Grid[at]);

    private static bool IsFreeGround(GeneratorCellModel cell) => !cell.CellTags.Exists(static tag => NonFreeTags.Contains(tag));

    private static int Distance(CellPair pair) =>
        Math.Abs(pair.From.Coordinates.X - pair.To.Coordinates.X) + Math.Abs(pair.From.Coordinates.Y - pair.To.Coordinates.Y);
}
