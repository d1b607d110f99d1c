/*
 * Collects the triangles of quads; a sliced sprite becomes nine quads, whose corners keep their
 * size while the edges and middle stretch.
 */
namespace Velmora.Engine;

/// <summary>A graphic as triangles, for <see cref="MeshEffect"/>s to change.</summary>
public sealed class Mesh
{
    /// <summary>
    /// Two triangles that share the diagonal from (0, 0) to (1, 1), as fractions of the area.
    /// </summary>
    private static readonly Vector2[] QuadCorners = [new(0, 0), new(0, 1), new(1, 1), new(1, 1), new(1, 0), new(0, 0)];

    /// <summary>Three to a triangle; later triangles are drawn over earlier ones.</summary>
    public List<Vertex> Vertices { get; } = [];

    public void AddQuad(Rect area, Rect uv, Color32 color)
    {
        foreach (var corner in QuadCorners)
            Vertices.Add(new Vertex(area.Min + area.Size * corner, color, uv.Min + uv.Size * corner));
    }

    internal void AddSliced(Rect area, Vector4 border, Vector2 spriteSize, Color32 color)
    {
        // Low holds the left and bottom borders, high the right and top, since y grows upwards.
        var (low, high) = (new Vector2(border.X, border.W), new Vector2(border.Z, border.Y));
        Vector2[] cuts = [area.Min, area.Min + low, area.Max - high, area.Max];
        Vector2[] uvCuts = [Vector2.Zero, low / spriteSize, Vector2.One - high / spriteSize, Vector2.One];
        // Counts row by row from the bottom left: cell 5 is the right column of the middle row.
        for (var cell = 0; cell < 9; cell++)
            AddQuad(Cell(cuts, cell % 3, cell / 3), Cell(uvCuts, cell % 3, cell / 3), color);
    }

    private static Rect Cell(Vector2[] cuts, int x, int y) =>
        Rect.Between(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
}
