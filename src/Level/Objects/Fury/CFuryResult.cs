namespace CoreGame;

/// <summary>One launch: the fog that a fury comes out of, and its straight run from there to the board's edge.</summary>
public sealed class CFuryResult(Movements grid, GameLevelTileController start, Vector2Int step)
{
    public GameLevelTileController Start => start;

    /// <summary>It comes from the left.</summary>
    public bool IsLeft => step == Movements.Right;

    public bool IsRight => step == Movements.Left;

    /// <summary>It runs towards the top.</summary>
    public bool IsTop => step == Movements.Up;

    public bool IsBottom => step == Movements.Down;

    public Vector2[] PositionsPath { get; } = [.. grid.Line(start, step).Select(tile => tile.Position)];
}
