/*
 * Stores the cells in one flat array, row after row, which gives the enumeration its order; slots
 * are null until the setter fills them.
 */
namespace CoreGame;

/// <summary>The cells of a board. Enumerates row by row from the top.</summary>
public sealed class GridModel(Vector2Int size) : IEnumerable<GeneratorCellModel>
{
    private readonly GeneratorCellModel[] _data = new GeneratorCellModel[size.X * size.Y];

    public Vector2Int Size => size;

    public GeneratorCellModel this[int x, int y]
    {
        // On a board 8 wide, column 3 of row 2 is at 3 + 2 * 8 = 19.
        get => _data[x + y * size.X];
        set => _data[x + y * size.X] = value;
    }

    public GeneratorCellModel this[Vector2Int cell] => this[cell.X, cell.Y];

    public IEnumerator<GeneratorCellModel> GetEnumerator() => ((IEnumerable<GeneratorCellModel>)_data).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
