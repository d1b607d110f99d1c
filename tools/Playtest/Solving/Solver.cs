using DezeZudirov;

namespace Gridwalker.Playtest;

/// <summary>Chooses moves on one board: the nearest certain one, else a number to go and read, else the cheapest guess.</summary>
public sealed class Solver
{
    // What each errand is put off by, in steps.
    private const float JudgingDelay = -2f;
    private const float FirstReadingDelay = 0.5f;
    private const float OpeningDelay = 1f;
    private const float RereadingDelay = 3f;

    /// <summary>The hearts that a step is worth when choosing between guesses.</summary>
    private const float StepCost = 0.005f;

    private readonly Deductions _deductions = new();

    /// <summary>The undecided fog that each number bore on when it was last in sight.</summary>
    private readonly Dictionary<Vector2Int, HashSet<Vector2Int>> _readings = [];

    private Vector2Int? _guessFrom;

    /// <inheritdoc cref="Deductions.Forget"/>
    public void Forget(Vector2Int cell) => _deductions.Forget(cell);

    /// <summary>Takes in numbers seen in passing.</summary>
    /// <inheritdoc cref="Deductions.Study"/>
    public void Look(BoardSight sight)
    {
        _deductions.Study(sight);
        foreach (var cell in sight.Numbers.Keys)
            _readings[cell] = [.. _deductions.Undecided(sight, sight.Block(cell))];
    }

    /// <returns>None when no fog and no angel can be reached.</returns>
    public Move? Choose(BoardSight sight)
    {
        Look(sight);
        var hasComeToGuess = _guessFrom == sight.Hero;
        _guessFrom = null;
        if (Cheapest(sight, Errands, stepCost: 1f) is { } errand)
            return errand;

        // Other numbers are in sight after the walk, and weighing them anew could send him to and fro for ever.
        var guess = Cheapest(sight, Guesses, hasComeToGuess ? 1f : StepCost);
        _guessFrom = guess is { Kind: MoveKind.Walk, Cell: var stand } ? stand : null;
        return guess;
    }

    private static Move? Cheapest(
        BoardSight sight, Func<BoardSight, Vector2Int, IEnumerable<(Move Move, float Cost)>> movesFrom, float stepCost) =>
        (from stand in sight.Reach()
         from option in movesFrom(sight, stand.Cell)
         orderby option.Cost + stand.Steps * stepCost
         select (Move?)(stand.Steps == 0 ? option.Move : new Move(MoveKind.Walk, stand.Cell))).FirstOrDefault();

    private IEnumerable<(Move, float)> Errands(BoardSight sight, Vector2Int stand)
    {
        var fog = sight.Block(stand).Where(sight.IsFog).ToList();
        if (fog.TrueForAll(cell => _deductions[cell] == false) && fog.Count > 1)
            yield return (new Move(MoveKind.Wave, stand), 0f);

        foreach (var cell in sight.Beside(stand))
        {
            if (sight.Cells[cell] == CellLook.Angel)
                yield return (new Move(MoveKind.Bless, cell), 0f);
            else if (_deductions[cell] is { } holdsSpirit)
                yield return holdsSpirit ? (new(MoveKind.Judge, cell), JudgingDelay) : (new(MoveKind.Open, cell), OpeningDelay);
        }

        var undecided = _deductions.Undecided(sight, fog).ToList();
        var last = _readings.GetValueOrDefault(stand);
        if (stand != sight.Hero && undecided.Count > 0 && last?.SetEquals(undecided) != true)
            yield return (new Move(MoveKind.Walk, stand), last == null ? FirstReadingDelay : RereadingDelay);
    }

    private IEnumerable<(Move, float)> Guesses(BoardSight sight, Vector2Int stand)
    {
        foreach (var cell in _deductions.Undecided(sight, sight.Beside(stand)))
        {
            var suspicion = _deductions.Suspicion(cell);
            yield return (new Move(MoveKind.Judge, cell), (1f - suspicion) * ServiceCharacters.ChainDamage);
            yield return (new Move(MoveKind.Open, cell), suspicion * sight.SpiritDamage);
        }
    }
}
