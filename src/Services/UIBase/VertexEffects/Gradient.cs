namespace Velmora.UIBase.VertexEffects;

/// <summary>Colours a graphic from one edge to the other.</summary>
public sealed class Gradient : MeshEffect
{
    public enum Type
    {
        Vertical,
        Horizontal,
    }

    public Type GradientType { get; set => Change(out field, value); }

    /// <summary>Shifts the ramp towards the start colour's edge, as a share of the graphic.</summary>
    public float Offset { get; set => Change(out field, value); }

    /// <summary>At the top, or the right.</summary>
    public Color32 StartColor { get; set => Change(out field, value); } = new(255, 255, 255);

    public Color32 EndColor { get; set => Change(out field, value); } = new(0, 0, 0);

    public override void ModifyMesh(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        if (!IsRunning || vertices.Count == 0 || !Enum.IsDefined(GradientType))
            return;

        var (low, high) = (vertices.Min(Coordinate), vertices.Max(Coordinate));
        for (var i = 0; i < vertices.Count; i++)
        {
            // A flat graphic has no ramp, and takes the start colour.
            var t = high > low ? Math.Clamp((Coordinate(vertices[i]) - low) / (high - low) - Offset, 0f, 1f) : 1f;
            vertices[i] = vertices[i] with { Color = ColorAt(t) };
        }
    }

    private float Coordinate(Vertex vertex) => GradientType == Type.Vertical ? vertex.Position.Y : vertex.Position.X;

    private Color32 ColorAt(float t)
    {
        byte Mix(byte end, byte start) => (byte)(end + (start - end) * t);

        var (end, start) = (EndColor, StartColor);
        return new Color32(Mix(end.R, start.R), Mix(end.G, start.G), Mix(end.B, start.B), Mix(end.A, start.A));
    }
}
