/*
 * Turns a graphic's mesh into Skia vertices and draws them with the texture as shader. Draw
 * compares the graphic's rectangle, opaque colour and texture with those of the last build, and
 * calls Build only when they differ or Invalidate has cleared them. Changes outside those three
 * values therefore show only after Invalidate.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Draws a graphic that has effects, keeping its triangles until something changes them.</summary>
internal sealed class MeshPainter(Graphic graphic)
{
    private static long _builtSoFar;

    private (Rect Area, Color Color, SKImage? Texture)? _builtFor;
    private long _serial;
    private SKRect _bounds;
    private SKVertices? _vertices;
    private SKShader? _shader;

    public void Invalidate() => _builtFor = null;

    public void Draw(DrawContext context, SKImage? texture)
    {
        // Alpha is forced to one, so a fade alone does not rebuild the mesh.
        var state = (graphic.Object.Rect, graphic.Color.WithAlpha(1f), texture);
        if (_builtFor != state)
        {
            Build(texture);
            _builtFor = state;
        }

        if (_vertices == null)
            return;

        context.DropTint();
        context.UseSpace(Matrix3x2.Identity);
        var paint = context.PaintFor(Color.White);
        paint.Shader = _shader;
        context.DrawVertices(_vertices, _serial, _bounds, texture, paint);
        paint.Shader = null;
    }

    private void Build(SKImage? texture)
    {
        _vertices?.Dispose();
        _shader?.Dispose();
        // The counter is static, so no two builds share a number, even across painters.
        _serial = ++_builtSoFar;
        _shader = texture?.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, DrawContext.Sampling);
        var (width, height) = (texture?.Width ?? 0, texture?.Height ?? 0);
        var vertices = graphic.BuildMesh().Vertices;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices)
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));

        _bounds = new SKRect(min.X, min.Y, max.X, max.Y);

        _vertices = vertices.Count == 0 ? null : SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            [.. vertices.Select(vertex => new SKPoint(vertex.Position.X, vertex.Position.Y))],
            [.. vertices.Select(vertex => new SKPoint(vertex.UV.X * width, (1f - vertex.UV.Y) * height))],
            [.. vertices.Select(vertex => vertex.Color.ToSkia())]);
    }
}
