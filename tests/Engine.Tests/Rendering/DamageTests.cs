/*
 * Checks how Damage gathers the changed areas of a frame into a few rectangles to redraw. Begin
 * sets the bounds and the price of a pass, Add takes areas one by one, and the result is read by
 * count and index. Two areas are joined when the extra pixels cost less than another pass. Fixed
 * cases pin that choice, and random ones check that no sampled pixel is lost whatever was joined.
 */
using CsCheck;
using SkiaSharp;

namespace Velmora.Engine.Tests;

public class DamageTests
{
    private static readonly SKRectI Bounds = SKRectI.Create(540, 960);

    /// <summary>
    /// Two 40 by 40 areas set 10 apart join into 90 by 40, only 400 pixels more than the 3200 they
    /// have. The far pair would grow from 3200 pixels to 369600, so it stays apart.
    /// </summary>
    [Theory]
    [InlineData("overlapping", 1, 10, 10, 100, 100, 50, 50, 150, 150)]
    [InlineData("one inside the other", 1, 10, 10, 300, 300, 50, 50, 60, 60)]
    [InlineData("far apart", 2, 0, 0, 40, 40, 400, 800, 440, 840)]
    [InlineData("close enough that one pass is cheaper", 1, 0, 0, 40, 40, 50, 0, 90, 40)]
    [InlineData("partly off the screen", 1, -50, -50, 20.5f, 10.2f, 0, 0, 0, 0)]
    [InlineData("wholly off the screen", 0, 600, 0, 700, 100, 0, 0, 0, 0)]
    public void Areas_are_merged_where_one_pass_costs_less(string what, int rects, float l1, float t1, float r1, float b1, float l2, float t2,
        float r2, float b2)
    {
        var damage = new Damage();
        damage.Begin(Bounds, Damage.PassCostOnCpu);
        damage.Add(new SKRect(l1, t1, r1, b1));
        // Empty in the two off-screen cases, where it must add no rectangle.
        damage.Add(new SKRect(l2, t2, r2, b2));
        Assert.True(rects == damage.Count, $"{what}: {damage.Count} rectangles");
        // The area is cut to the bounds at 0 and rounded outwards, 20.5 to 21 and 10.2 to 11, so
        // that pixels covered in part are redrawn too.
        if (what == "partly off the screen")
            Assert.Equal(new SKRectI(0, 0, 21, 11), damage[0]);
    }

    /// <summary>
    /// On the GPU a drift across the bottom of the screen and two fireflies far above it are drawn in passes of their own in a
    /// scene of a few renderers, and in a level, whose passes cost more, the fireflies are drawn in the same pass.
    /// </summary>
    [Theory]
    [InlineData(12, 3)]
    [InlineData(40, 3)]
    [InlineData(Damage.RenderersOfFullPassCost, 2)]
    [InlineData(400, 2)]
    public void A_scene_of_fewer_renderers_is_drawn_on_the_gpu_in_more_passes_of_fewer_pixels(int renderers, int passes)
    {
        var damage = new Damage();
        damage.Begin(Bounds, Damage.PassCostOnGpu(Bounds, renderers));
        damage.Add(SKRect.Create(0f, 700f, 540f, 150f));
        // Joining the fireflies makes one area of 150 by 90, 13500 pixels in place of 1800. Those
        // 11700 extra pixels are worth it only when a pass costs more, as it does with many
        // renderers.
        damage.Add(SKRect.Create(60f, 100f, 30f, 30f));
        damage.Add(SKRect.Create(180f, 160f, 30f, 30f));
        // The count of renderers is on both sides only so that a failure shows which case it was.
        Assert.Equal((renderers, passes), (renderers, damage.Count));
    }

    [Fact]
    public void Every_pixel_of_every_area_is_covered_by_a_few_rectangles_within_the_bounds()
    {
        // The ranges reach 100 beyond each side of the bounds and sizes start at 0, so areas cut
        // by an edge, or outside it, come up as well.
        var area = Gen.Select(Gen.Float[-100f, 640f], Gen.Float[-100f, 1060f], Gen.Float[0f, 300f], Gen.Float[0f, 300f],
            (x, y, width, height) => SKRect.Create(x, y, width, height));
        area.Array[1, 40].Sample(areas =>
        {
            var damage = new Damage();
            damage.Begin(Bounds, Damage.PassCostOnCpu);
            foreach (var added in areas)
                damage.Add(added);

            // None at all is allowed, since every area of a sample may lie outside the bounds.
            Assert.InRange(damage.Count, 0, Damage.MostRects);
            for (var i = 0; i < damage.Count; i++)
                Assert.True(Bounds.Contains(damage[i]), $"{damage[i]} leaves the bounds");

            foreach (var added in areas)
            {
                var pixels = SKRectI.Intersect(SKRectI.Ceiling(added, outwards: true), Bounds);
                // Checking each third pixel keeps the samples fast, and the last is added because
                // an edge is where a rounding error would show. From 10 to 21 this gives 10, 13,
                // 16, 19 and 20; an area outside the bounds gives nothing.
                foreach (var y in Every3rd(pixels.Top, pixels.Bottom))
                {
                    foreach (var x in Every3rd(pixels.Left, pixels.Right))
                        Assert.True(Enumerable.Range(0, damage.Count).Any(i => damage[i].Contains(x, y)), $"({x}, {y}) of {added} is left out");
                }
            }
        });
    }

    /// <summary>From the first to the last, both included.</summary>
    private static IEnumerable<int> Every3rd(int from, int to) =>
        from < to ? Enumerable.Range(0, (to - 1 - from) / 3 + 1).Select(step => from + 3 * step).Append(to - 1) : [];
}
