namespace CoreGame;

/// <summary>A board before anything is built from it.</summary>
public sealed class GeneratorLevelModel
{
    public GeneratorLevelModel() : this(new Vector2Int(8, 10))
    {
    }

    /// <summary>A board of plain fog.</summary>
    public GeneratorLevelModel(Vector2Int size) : this(size, cell => new GeneratorCellModel { Coordinates = cell })
    {
    }

    /// <summary>A scratch copy of a board in play.</summary>
    public GeneratorLevelModel(GameBoardData board)
        : this(board.CellsCount, cell =>
            new GeneratorCellModel { Coordinates = cell, CellTags = [.. board.TilesGrid[cell.X, cell.Y].TileTags] })
    {
        StartCoordinates = board.StartCoordinates;
    }

    private GeneratorLevelModel(Vector2Int size, Func<Vector2Int, GeneratorCellModel> createCell)
    {
        CellsCount = size;
        Grid = new GridModel(size);
        for (var x = 0; x < size.X; x++)
        {
            for (var y = 0; y < size.Y; y++)
                Grid[x, y] = createCell(new Vector2Int(x, y));
        }
    }

    public Vector2Int CellsCount { get; }

    public GridModel Grid { get; }

    public Vector2Int StartCoordinates { get; set; }

    public bool IsBossLevel { get; set; }

    public float DifficultValue { get; set; } = 1f;

    /// <summary>The spirits that must be dealt with to win.</summary>
    public int EnemiesCount { get; set; }

    public BalanceBossModel? BalanceBoss { get; set; }
}
