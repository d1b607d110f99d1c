/*
 * Gives the Solver small boards drawn as text and checks the move it chooses, from certain
 * deductions down to guesses. Sight turns the text into a BoardSight, with rows parted by a bar
 * and LookOf reading each sign; the hero always stands at x 1, y 0, so that cell must exist.
 */
using Gridwalker.Playtest;

namespace Game.Tests;

public sealed class SolverTests
{
    /// <summary>
    /// In the first board the 1 touches a single fogged cell, which must be the spirit; in the
    /// second the judged spirit already accounts for it, so the fog is free. The last two boards
    /// are the same: the 1 is shared by three fogged cells, diagonals included, and opening is the
    /// cheaper guess at damage 1, judging at damage 3.
    /// </summary>
    [Theory]
    [InlineData("#1.|...", 1, 1, MoveKind.Judge, 0, 0)]
    [InlineData("#1J#|OOOO", 1, 1, MoveKind.Open, 0, 0)]
    [InlineData("#0#O#|###OO", 1, 1, MoveKind.Wave, 1, 0)]
    [InlineData("O0.#O#", 1, 1, MoveKind.Walk, 2, 0)]
    [InlineData("O0A#", 1, 1, MoveKind.Bless, 2, 0)]
    [InlineData("#1O#|#O#O", 1, 1, MoveKind.Open, 0, 0)]
    [InlineData("#1O#|#O#O", 1, 3, MoveKind.Judge, 0, 0)]
    public void It_deduces_reads_on_and_last_of_all_takes_the_cheaper_guess(
        string rows, int spirits, int damage, MoveKind kind, int x, int y)
    {
        var move = new Solver().Choose(Sight(rows, spirits) with { SpiritDamage = damage });
        Assert.Equal(new Move(kind, new Vector2Int(x, y)), move);
    }

    [Fact]
    public void A_number_that_contradicts_an_earlier_one_is_reported()
    {
        // The same solver has to see both boards, since it is the remembered 0 that the later 1
        // contradicts.
        var solver = new Solver();
        solver.Look(Sight("#0O#", spirits: 1));
        Assert.Throws<InvalidDataException>(() => solver.Look(Sight("#1O#", spirits: 1)));
    }

    /// <summary>The hero stands on the second cell of the top row.</summary>
    private static BoardSight Sight(string rows, int spirits)
    {
        var signs = rows.Split('|').SelectMany((row, y) => row.Select((sign, x) => (Cell: new Vector2Int(x, y), Sign: sign))).ToList();
        return new BoardSight(signs.ToDictionary(at => at.Cell, at => LookOf(at.Sign)), new Vector2Int(1, 0))
        {
            // A digit is also read as ground by LookOf; its value is kept only here.
            Numbers = signs.Where(at => char.IsDigit(at.Sign)).ToDictionary(at => at.Cell, at => at.Sign - '0'),
            SpiritsLeft = spirits,
        };
    }

    private static CellLook LookOf(char sign) => sign switch
    {
        '#' => CellLook.Fog,
        'O' => CellLook.Obstacle,
        'J' => CellLook.JudgedSpirit,
        'A' => CellLook.Angel,
        _ => CellLook.Ground,
    };
}
