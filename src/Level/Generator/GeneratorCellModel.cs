namespace CoreGame;

public sealed class GeneratorCellModel
{
    /// <summary>Column and row; row 0 is the top one.</summary>
    public Vector2Int Coordinates { get; init; }

    public List<ETileTag> CellTags { get; set; } = [ETileTag.Close];
}
