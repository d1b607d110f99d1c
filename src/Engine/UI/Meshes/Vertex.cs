namespace Velmora.Engine;

/// <param name="UV">Where in the graphic's picture it lies, from (0, 0) at the bottom left to (1, 1).</param>
public readonly record struct Vertex(Vector2 Position, Color32 Color, Vector2 UV = default);
