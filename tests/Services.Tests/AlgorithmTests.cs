/*
 * Checks the weighted draw and the A* route search on small inputs whose results can be worked out
 * by hand. Route maps are written as text and turned into nodes by Node.Grid; the search stores
 * its working data in those nodes, so each map is searched several times to show that old data
 * does no harm.
 */
namespace Velmora.Services.Tests;

public class AlgorithmTests
{
    [Theory]
    [InlineData(0f, "A")]
    [InlineData(0.2f, "A")]
    [InlineData(0.25f, "B")]
    [InlineData(0.9f, "B")]
    [InlineData(1f, null)]
    public void ADrawFallsOnTheWeightsInOrder(float draw, string? chosen) =>
        Assert.Equal(chosen, RandomProportion.Choose<string>([new(2, "A"), new(0, "never"), new(6, "B")], draw));

    // Rows are split by a slash. S is the start, T the target, X a target that cannot be entered, # a wall.
    [Theory]
    [InlineData("ST", true, "1,0")]
    [InlineData("S./.T", true, "0,1 1,1")]
    [InlineData("S#T/.#./...", true, "0,1 0,2 1,2 2,2 2,1 2,0")]
    [InlineData("S.#T", false, "1,0")]
    [InlineData("SX", false, "")]
    public void TheRouteAvoidsWallsAndIgnoresEarlierSearches(string map, bool reached, string route)
    {
        var nodes = Node.Grid(map);
        var (from, to) = (nodes.Single(node => node.Mark == 'S'), nodes.Single(node => node.Mark is 'T' or 'X'));
        // Searching the other way first leaves used PFData in the nodes, which the search under
        // test must not pick up.
        PathfindingAStar.GetPath(to, from, out _);

        var path = PathfindingAStar.GetPath(from, to, out var isEnd);

        // The route leaves out the start and includes the target. When the target is out of reach
        // it leads as near as possible: "S.#T" ends at 1,0 with isEnd false. In "S./.T" two routes
        // are equally long, and the expected one goes through 0,1.
        Assert.Equal(
            (reached, route), (isEnd, string.Join(' ', path.Select(node => $"{node.Coordinates.X},{node.Coordinates.Y}"))));
        Assert.Equal(path.Prepend(from), PathfindingAStar.GetPath(from, to, out _, addStartTile: true));
        // A search from a node to itself counts as reached but stays empty, even when the start
        // tile is asked for.
        Assert.Empty(PathfindingAStar.GetPath(from, from, out isEnd, addStartTile: true));
        Assert.True(isEnd);
    }

    private sealed class Node(List<Node> grid, char mark, Vector2Int coordinates) : IPathfindingNode
    {
        public char Mark => mark;

        public bool IsPassable => mark is not ('#' or 'X');

        public AStarData PFData { get; set; } = new();

        public Vector2Int Coordinates => coordinates;

        /// <summary>
        /// Distance 1 admits the four straight neighbours and shuts out diagonals, at about 1.41.
        /// Walls are listed too, so the search has to look at IsPassable. The list is built on
        /// demand because the grid is still being filled while nodes are constructed.
        /// </summary>
        public List<IPathfindingNode> PathfindingNeighbors =>
            [.. grid.Where(node => Vector2.Distance(node.Coordinates, coordinates) == 1)];

        public static List<Node> Grid(string map)
        {
            List<Node> grid = [];
            foreach (var (y, row) in map.Split('/').Index())
                grid.AddRange(row.Select((mark, x) => new Node(grid, mark, new Vector2Int(x, y))));
            return grid;
        }
    }
}
