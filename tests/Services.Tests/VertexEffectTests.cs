/*
 * Checks the mesh effects by the vertices they produce, and the list pool by what it hands out.
 * MeshOf spawns a solid white image, attaches one effect and returns the built mesh, so positions
 * and colours can be compared directly.
 */
using Velmora.UIBase.VertexEffects;

namespace Velmora.Services.Tests;

public class VertexEffectTests
{
    /// <summary>
    /// Two triangles for each copy of the image.
    /// </summary>
    private const int QuadVertices = 6;

    [Fact]
    public void Outlines_put_their_shadows_behind_the_graphic() => Headless.Run(_ =>
    {
        List<(float, float)> OffsetsOf(ModifiedShadow outline)
        {
            // The image has no size, so the corners of a copy fall on one point and its first
            // vertex gives the shadow's offset. The graphic itself must be the last quad, to be
            // drawn over its shadows.
            outline.EffectDistance = new Vector2(100, 200);
            var vertices = MeshOf(outline, 0f);
            Assert.Equal((Vector2.Zero, new Color32(255, 255, 255)), (vertices[^1].Position, vertices[^1].Color));
            Assert.Equal(outline.EffectColor, vertices[0].Color);
            return [.. vertices.Chunk(QuadVertices).SkipLast(1)
                .Select(quad => (MathF.Round(quad[0].Position.X), MathF.Round(quad[0].Position.Y)))];
        }

        Assert.Equal(
            [(-100, -200), (-100, 0), (-100, 200), (0, -200), (0, 200), (100, -200), (100, 0), (100, 200)],
            OffsetsOf(new Outline8()));
        // The sample counts are held between 1 and 20: 0 gives 3 columns and 25 gives 41 rows,
        // less the centre.
        Assert.Equal(3 * 41 - 1, OffsetsOf(new BoxOutline { halfSampleCountX = 0, halfSampleCountY = 25 }).Count);
        // Two rings: four shadows at half the distance, starting at 45 degrees (50 × 0.707 = 35),
        // then six at the full distance, 60 degrees apart (200 × 0.866 = 173).
        Assert.Equal(
            [(35, 71), (-35, 71), (-35, -71), (35, -71), (100, 0), (50, 173), (-50, 173), (-100, 0), (-50, -173), (50, -173)],
            OffsetsOf(new CircleOutline()));
    });

    /// <summary>
    /// An offset of 0.5 halves the top, 127.5 cut to 127. An image without height has nothing to
    /// spread the gradient over and stays white.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 0, 255)]
    [InlineData(100f, 0.5f, 0, 127)]
    [InlineData(0f, 0f, 255, 255)]
    public void A_gradient_runs_from_the_bottom_to_the_top(float size, float offset, int bottom, int top) => Headless.Run(_ =>
    {
        var vertices = MeshOf(new Gradient { Offset = offset }, size);

        Assert.Equal((bottom, top), (vertices[0].Color.R, vertices[1].Color.R));
    });

    [Fact]
    public void An_object_released_twice_is_handed_out_once() => Headless.Run(game =>
    {
        var (first, second) = (ListPool<int>.Get(), ListPool<int>.Get());
        first.Add(1);

        // The third release is refused with an error, so first lies in the pool once, beneath
        // second. Releasing also emptied it.
        Array.ForEach([first, second, first], ListPool<int>.Release);

        Assert.Single(game.Errors);
        Assert.Same(second, ListPool<int>.Get());
        Assert.Same(first, ListPool<int>.Get());
        Assert.NotSame(first, ListPool<int>.Get());
        Assert.Empty(first);
    });

    private static List<Vertex> MeshOf(MeshEffect effect, float size)
    {
        var image = Stage.Spawn(Image.Solid(Color.White).Sized(size, size));
        image.Object.Attach(effect);
        return image.BuildMesh().Vertices;
    }
}
