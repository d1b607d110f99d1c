using CoreGame;
using DezeZudirov;

namespace Gridwalker.Playtest;

/// <summary>One glance at a board: all that the solver is ever told.</summary>
public sealed record BoardSight(IReadOnlyDictionary<Vector2Int, CellLook> Cells, Vector2Int Hero)
{
    /// <summary>The numbers that can be read at this moment.</summary>
    public IReadOnlyDictionary<Vector2Int, int> Numbers { get; init; } = new Dictionary<Vector2Int, int>();

    /// <summary>What the counter says is still in the fog.</summary>
    public required int SpiritsLeft { get; init; }

    /// <summary>The hearts that running into a spirit costs.</summary>
    public int SpiritDamage { get; init; } = 1;

    public static BoardSight Of(GameLevelLogic logic)
    {
        var (board, hero) = (logic.GameBoard, logic.Movement.CurrentTile.Coordinates);
        Dictionary<Vector2Int, int> numbers = [];
        foreach (var tile in board.Tiles)
        {
            if (tile is { IsOpen: true, View.ShownCount: { } number })
                numbers[tile.Coordinates] = number;
        }

        if (board.MainHero.Pet is { } pet)
            numbers[hero] = pet.ShownCount;

        return new BoardSight(board.Tiles.ToDictionary(tile => tile.Coordinates, LookOf), hero)
        {
            Numbers = numbers,
            SpiritsLeft = board.EnemiesCount - board.KilledEnemies,
            SpiritDamage = new ServiceCharacters().GetModel(EGhostType.Mormo).AttackDiff(board.DifficultValue),
        };
    }

    /// <summary>The three-by-three block that a number counts.</summary>
    public IEnumerable<Vector2Int> Block(Vector2Int cell) =>
        Enumerable.Range(0, 9).Select(i => cell + new Vector2Int(i % 3 - 1, i / 3 - 1)).Where(Cells.ContainsKey);

    public IEnumerable<Vector2Int> Beside(Vector2Int cell) => Movements.Cross.Select(step => cell + step).Where(Cells.ContainsKey);

    public bool IsFog(Vector2Int cell) => Cells[cell] == CellLook.Fog;

    /// <summary>The cells that the hero can walk to, nearest first, each with the steps that it takes.</summary>
    public List<(Vector2Int Cell, int Steps)> Reach()
    {
        List<(Vector2Int Cell, int Steps)> reach = [(Hero, 0)];
        HashSet<Vector2Int> seen = [Hero];
        for (var i = 0; i < reach.Count; i++)
        {
            var (from, steps) = reach[i];
            var onward = Beside(from).Where(cell => Cells[cell] == CellLook.Ground && seen.Add(cell));
            reach.AddRange(onward.Select(cell => (cell, steps + 1)));
        }

        return reach;
    }

    private static CellLook LookOf(GameLevelTileController tile) => tile switch
    {
        { IsOpen: false } => CellLook.Fog,
        { IsObstacles: true } => CellLook.Obstacle,
        { IsGhost: true } => CellLook.JudgedSpirit,
        { IsAngel: true } => CellLook.Angel,
        _ => CellLook.Ground,
    };
}
