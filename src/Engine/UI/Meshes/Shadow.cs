namespace Velmora.Engine;

/// <summary>Draws an offset copy of the graphic behind it.</summary>
public class Shadow : MeshEffect
{
    public Color32 EffectColor { get; set => Change(out field, value); } = new(0, 0, 0, 128);

    public Vector2 EffectDistance { get; set => Change(out field, value); } = new(1f, -1f);

    /// <summary>The shadow is as faint as the vertex that casts it.</summary>
    public bool UseGraphicAlpha { get; set => Change(out field, value); } = true;

    public override void ModifyMesh(Mesh mesh) => ApplyShadow(mesh.Vertices, 0, mesh.Vertices.Count, EffectDistance, EffectColor);

    /// <summary>Copies a range of vertices to the end of the list and turns the range itself into their shadow.</summary>
    protected void ApplyShadow(List<Vertex> vertices, int start, int end, Vector2 offset, Color32 color)
    {
        for (var i = start; i < end; i++)
        {
            var vertex = vertices[i];
            vertices.Add(vertex);
            var alpha = UseGraphicAlpha ? (byte)(color.A * vertex.Color.A / 255) : color.A;
            vertices[i] = vertex with { Position = vertex.Position + offset, Color = color with { A = alpha } };
        }
    }
}
