/*
 * Draws fury launches on small pictured boards and compares the set of distinct results with the
 * expected one. Grid turns a picture into tiles, and each launch is written as its start and the
 * last cell of its path, which lies beyond the hero.
 */
using CoreGame;
using Gridwalker.Harness;

namespace Level.Tests;

public sealed class FuryLaunchTests
{
    // '#' is fog, 'O' an obstacle, 'M' a judged spirit and 'P' the hero; rows are parted by '/'.
    [Theory]
    [InlineData("#..P.O", "(0, 0) to (5, 0)")]
    [InlineData("..P.##", "(4, 0) to (0, 0)")]
    [InlineData("#/./P/.", "(0, 0) to (0, 3)")]
    [InlineData("#M.P.O#", "")]
    [InlineData("..#../#.P.#/..#..", "(0, 1) to (4, 1); (2, 0) to (2, 2); (2, 2) to (2, 0); (4, 1) to (0, 1)")]
    public void A_fury_comes_out_of_a_fog_with_a_clear_run_at_the_hero(string picture, string launches) => Isolated.Run(() =>
    {
        var grid = Grid(picture.Split('/'));
        // The choice is random, so 200 draws gather the possible launches. OfType drops the nulls
        // of boards without one, such as "#M.P.O#", where a spirit and an obstacle block the two
        // fogs.
        var seen = Enumerable.Range(0, 200)
            .Select(_ => GameLevelFurriesController.GetDirectionForFury(grid))
            .OfType<CFuryResult>()
            .Select(launch => $"{launch.Start.Coordinates} to ({launch.PositionsPath[^1].X}, {launch.PositionsPath[^1].Y})");

        Assert.Equal(launches, string.Join("; ", seen.Distinct().Order()));
    });

    private static Movements Grid(string[] rows)
    {
        var model = GameLevelGenerator.FromPicture(rows);
        var tiles = new GameLevelTileController[model.CellsCount.X, model.CellsCount.Y];
        foreach (var (x, y) in model.Grid.Select(cell => cell.Coordinates))
        {
            // The hero's tile gets no tag; its place reaches Movements through StartCoordinates.
            // Rows are indexed by y first, then x.
            tiles[x, y] = new GameLevelTileController
            {
                Coordinates = new Vector2Int(x, y),
                Position = new Vector2(x, y),
                TileTags = rows[y][x] switch { '#' => [ETileTag.Close], 'M' => [ETileTag.IsMormo], 'O' => [ETileTag.None], _ => [] },
            };
        }

        return new Movements(tiles, model.CellsCount, model.StartCoordinates);
    }
}
