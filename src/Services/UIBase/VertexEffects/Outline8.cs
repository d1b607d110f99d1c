namespace Velmora.UIBase.VertexEffects;

/// <summary>An outline of eight shadows, one towards each neighbour.</summary>
public sealed class Outline8 : ModifiedShadow
{
    public override void ModifyVertices(List<Vertex> vertices) => AddShadowGrid(vertices, 1, 1);
}
