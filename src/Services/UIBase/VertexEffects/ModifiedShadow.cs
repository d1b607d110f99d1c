namespace Velmora.UIBase.VertexEffects;

/// <summary>The base of the outlines: several shadows of one graphic, drawn before it.</summary>
public class ModifiedShadow : Shadow
{
    public override void ModifyMesh(Mesh mesh)
    {
        if (!IsRunning)
            return;

        var vertices = ListPool<Vertex>.Get();
        vertices.AddRange(mesh.Vertices);
        ModifyVertices(vertices);
        mesh.Vertices.Clear();
        mesh.Vertices.AddRange(vertices);
        ListPool<Vertex>.Release(vertices);
    }

    public virtual void ModifyVertices(List<Vertex> vertices)
    {
    }

    /// <summary>Puts one shadow behind the graphic for each offset, given as a share of the effect's distance.</summary>
    protected void AddShadows(List<Vertex> vertices, int count, IEnumerable<Vector2> offsets)
    {
        if (!IsRunning)
            return;

        var (start, length) = (0, vertices.Count);
        vertices.EnsureCapacity(length * (count + 1));
        foreach (var offset in offsets)
        {
            ApplyShadow(vertices, start, start + length, offset * EffectDistance, EffectColor);
            start += length;
        }
    }

    /// <summary>Shadows on an even grid, all but its middle, with so many steps to each side.</summary>
    protected void AddShadowGrid(List<Vertex> vertices, int halfX, int halfY) => AddShadows(
        vertices,
        (2 * halfX + 1) * (2 * halfY + 1) - 1,
        from x in Enumerable.Range(-halfX, 2 * halfX + 1)
        from y in Enumerable.Range(-halfY, 2 * halfY + 1)
        where x != 0 || y != 0
        select new Vector2((float)x / halfX, (float)y / halfY));
}
