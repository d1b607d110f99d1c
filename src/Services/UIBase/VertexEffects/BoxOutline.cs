namespace Velmora.UIBase.VertexEffects;

/// <summary>An outline of shadows on a grid whose rim lies at the full effect distance.</summary>
public sealed class BoxOutline : ModifiedShadow
{
    public const int maxHalfSampleCount = 20;

    public int halfSampleCountX { get; set => Change(out field, Math.Clamp(value, 1, maxHalfSampleCount)); } = 1;

    public int halfSampleCountY { get; set => Change(out field, Math.Clamp(value, 1, maxHalfSampleCount)); } = 1;

    public override void ModifyVertices(List<Vertex> vertices) => AddShadowGrid(vertices, halfSampleCountX, halfSampleCountY);
}
