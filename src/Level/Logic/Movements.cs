/*
 * Holds the grid and moves the hero's mark across it. The constructor tags the start tile without
 * raising an event; from then on, assigning CurrentTile moves the IsPlayer tag and raises StepOut
 * and StepIn. CacheNeighbors must run before pathfinding or spirit counts, which read the lists
 * that it fills.
 */
namespace CoreGame;

/// <summary>The board's grid, and the tile that the hero stands on or is walking into.</summary>
public sealed class Movements
{
    public static readonly Vector2Int Left = new(-1, 0);
    public static readonly Vector2Int Right = new(1, 0);
    public static readonly Vector2Int Up = new(0, -1);
    public static readonly Vector2Int Down = new(0, 1);
    public static readonly IReadOnlyList<Vector2Int> Cross = [Left, Right, Up, Down];

    private static readonly int[] NeighborsCircle = [-1, 0, 1];

    private readonly GameLevelTileController[,] _grid;
    private readonly Vector2Int _size;
    private GameLevelTileController _currentTile;

    public Movements(GameLevelTileController[,] grid, Vector2Int size, Vector2Int start)
    {
        _grid = grid;
        _size = size;
        _currentTile = grid[start.X, start.Y];
        _currentTile.AddCharacter();
    }

    public event Action<GameLevelTileController>? StepIn;

    public event Action<GameLevelTileController>? StepOut;

    /// <summary>Setting it is a step, even onto the same tile.</summary>
    public GameLevelTileController CurrentTile
    {
        get => _currentTile;
        set
        {
            // The order matters to listeners: StepOut comes while the old tile is still current
            // but already untagged, StepIn once the new tile is both current and tagged.
            _currentTile.RemoveCharacter();
            StepOut.SafeRaise(_currentTile);
            _currentTile = value;
            value.AddCharacter();
            StepIn.SafeRaise(value);
        }
    }

    /// <summary>Fills every tile's neighbour lists. Called once.</summary>
    public void CacheNeighbors()
    {
        foreach (var tile in _grid)
        {
            // Cells off the board are left out, so on a board of two by two or more the corner (0,
            // 0) gets four tiles here, itself included. A second call would add them again and
            // double EnemiesCount.
            tile.CircleNeighbors.AddRange(
                Around(tile, NeighborsCircle.SelectMany(dx => NeighborsCircle.Select(dy => new Vector2Int(dx, dy)))));
            tile.CrossNeighbors.AddRange(Around(tile, Cross));
        }
    }

    public GameLevelTileController? GetTile(int x, int y) => x >= 0 && y >= 0 && x < _size.X && y < _size.Y ? _grid[x, y] : null;

    public GameLevelTileController? GetTile(Vector2Int cell) => GetTile(cell.X, cell.Y);

    /// <summary>
    /// Diagonals and the hero's own tile are not near: differences of (1, 1) and (0, 0) are not in
    /// Cross.
    /// </summary>
    public bool IsTileNear(GameLevelTileController tile) => Cross.Contains(tile.Coordinates - _currentTile.Coordinates);

    /// <summary>The tiles from this one to the board's edge, this one first.</summary>
    public IEnumerable<GameLevelTileController> Line(GameLevelTileController from, Vector2Int step)
    {
        // Ends when GetTile gives null past the edge, so the step must not be zero.
        for (var tile = from; tile != null; tile = GetTile(tile.Coordinates + step))
            yield return tile;
    }

    private IEnumerable<GameLevelTileController> Around(GameLevelTileController tile, IEnumerable<Vector2Int> steps) =>
        steps.Select(step => GetTile(tile.Coordinates + step)).OfType<GameLevelTileController>();
}
