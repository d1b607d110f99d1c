namespace Gridwalker.Playtest;

/// <summary>
/// What an ordinary player works out about the fog: from one number at a time, and from the counter.
/// It keeps its conclusions but not the numbers, so a hero's memory is worth as much to it as to a player.
/// </summary>
public sealed class Deductions
{
    private readonly Dictionary<Vector2Int, bool> _holdsSpirit = [];
    private readonly Dictionary<Vector2Int, float> _hunches = [];
    private float _density;

    /// <summary>Whether this fog hides a spirit, if that is certain.</summary>
    public bool? this[Vector2Int cell] => _holdsSpirit.TryGetValue(cell, out var holds) ? holds : null;

    /// <summary>How likely an undecided fog is to hide a spirit, by the numbers last seen around it.</summary>
    public float Suspicion(Vector2Int cell) => _hunches.GetValueOrDefault(cell, _density);

    /// <summary>The fog has gone from this cell. Whatever a boss puts there later is another matter.</summary>
    public void Forget(Vector2Int cell)
    {
        _holdsSpirit.Remove(cell);
        _hunches.Remove(cell);
    }

    public IEnumerable<Vector2Int> Undecided(BoardSight sight, IEnumerable<Vector2Int> cells) =>
        cells.Where(cell => sight.IsFog(cell) && this[cell] == null);

    /// <exception cref="InvalidDataException">What is shown cannot all be true.</exception>
    public void Study(BoardSight sight)
    {
        foreach (var cell in _holdsSpirit.Keys.Where(cell => !sight.IsFog(cell)).ToList())
            Forget(cell);

        List<Clue> clues;
        do
        {
            clues = [.. sight.Numbers.Select(number => Read(sight, number.Key, number.Value))];
        }
        while (clues.Exists(Settle) || Count(sight));

        var shares = clues.SelectMany(clue => clue.Cells, (clue, cell) => (Cell: cell, clue.Share));
        foreach (var cell in shares.GroupBy(share => share.Cell))
            _hunches[cell.Key] = cell.Average(share => share.Share);
    }

    private Clue Read(BoardSight sight, Vector2Int at, int number)
    {
        var known = sight.Block(at).Count(cell => sight.Cells[cell] == CellLook.JudgedSpirit || this[cell] == true);
        return Checked(new Clue([.. Undecided(sight, sight.Block(at))], number - known), $"The {number} at {at}");
    }

    private static Clue Checked(Clue clue, string source) => clue.Spirits >= 0 && clue.Spirits <= clue.Cells.Count
        ? clue
        : throw new InvalidDataException($"{source} contradicts what was shown before.");

    private bool Count(BoardSight sight)
    {
        var unplaced = sight.SpiritsLeft - _holdsSpirit.Values.Count(holds => holds);
        var rest = Checked(new Clue([.. Undecided(sight, sight.Cells.Keys)], unplaced), "The counter");
        _density = rest.Share;
        return Settle(rest);
    }

    /// <summary>Decides the clue's cells if none or all of them hide spirits.</summary>
    private bool Settle(Clue clue)
    {
        if (clue.Cells.Count == 0 || (clue.Spirits > 0 && clue.Spirits < clue.Cells.Count))
            return false;

        clue.Cells.ForEach(cell => _holdsSpirit[cell] = clue.Spirits > 0);
        return true;
    }

    /// <summary>So many of these undecided cells hide spirits.</summary>
    private sealed record Clue(List<Vector2Int> Cells, int Spirits)
    {
        public float Share => (float)Spirits / Math.Max(1, Cells.Count);
    }
}
