/*
 * Keeps cell coordinates whole through sums and differences, and passes as a Vector2 without a
 * cast; beyond 2^24 that conversion may round.
 */
namespace Velmora.Engine;

public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    public static implicit operator Vector2(Vector2Int cell) => new(cell.X, cell.Y);

    public override string ToString() => $"({X}, {Y})";
}
