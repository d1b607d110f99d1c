namespace Velmora.UIBase.VertexEffects;

/// <summary>An outline of shadows on rings, each ring with more of them than the one inside it.</summary>
public sealed class CircleOutline : ModifiedShadow
{
    public int circleCount { get; set => Change(out field, Math.Max(value, 1)); } = 2;

    public int firstSample { get; set => Change(out field, Math.Max(value, 2)); } = 4;

    public int sampleIncrement { get; set => Change(out field, Math.Max(value, 1)); } = 2;

    public override void ModifyVertices(List<Vertex> vertices) =>
        AddShadows(vertices, circleCount * (2 * firstSample + (circleCount - 1) * sampleIncrement) / 2, Offsets());

    private IEnumerable<Vector2> Offsets()
    {
        for (int ring = 1, samples = firstSample; ring <= circleCount; ring++, samples += sampleIncrement)
        {
            for (var i = 0; i < samples; i++)
            {
                // Odd rings start half a step on, so that they cover the gaps of their neighbours.
                var (sin, cos) = MathF.SinCos(MathF.Tau / samples * (i + ring % 2 * 0.5f));
                yield return new Vector2(cos, sin) * ring / circleCount;
            }
        }
    }
}
