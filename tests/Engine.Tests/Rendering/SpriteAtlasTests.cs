using Gridwalker.Harness;
using SkiaSharp;

namespace Velmora.Engine.Tests;

public class SpriteAtlasTests
{
    // A part of a bitmap is filtered on another path than the whole of one, which may round a channel the other way.
    private const int Rounding = 1;

    // Parts that fill their edges, turned, stretched, mirrored, tinted and faded, so that any seam or bleed shows.
    private const string Parts = """
        {
          "bones": [
            { "name": "block", "rotation": 17, "scale": [1.13, 0.9], "sprite": "Block" },
            { "name": "stripe", "parent": "block", "at": [30, -20], "scale": [-1.4, 1], "sprite": "Stripe", "color": "#80c0ff", "alpha": 0.6 },
            { "name": "dots", "at": [-40, 30], "sprite": "Block", "scale": 0.3, "rotation": -8, "around": 5 }
          ]
        }
        """;

    [Fact]
    public void Rigs_drawn_from_their_atlas_look_as_they_do_drawn_from_a_texture_each() => Play(game =>
    {
        var canvas = Stage.Spawn(new Canvas());
        Rig? last = null;
        for (var i = 0; i < 6; i++)
        {
            last = canvas.Object.Add(new Rig(new RigData("Parts", Parts)));
            last.Object.LocalPosition = new Vector2(-380 + i * 150, -650 + i * 230);
            last.Object.LocalScale = new Vector2(0.7f + i * 0.45f);
            last.Object.Rotation = i * 23f;
        }

        // Drawn whole each time: a layer kept from the first picture would show in the second.
        FrameRenderer.UsesLayers = false;
        game.Step();
        SKBitmap Picture(bool fromAtlas)
        {
            SpriteAtlas.IsUsed = fromAtlas;
            using var image = FrameRenderer.Photograph(0.35f);
            return SKBitmap.FromImage(image);
        }

        using var apart = Picture(fromAtlas: false);
        using var shared = Picture(fromAtlas: true);
        Assert.Equal(3, last!.Data.Atlas.Count);
        Assert.InRange(PixelDifference.Largest(apart, shared), 0, Rounding);
    });

    [Fact]
    public void Bitmaps_that_join_one_by_one_keep_their_pixels_as_the_texture_grows_and_is_laid_out_anew()
    {
        var atlas = new SpriteAtlas();
        List<Raster> joined = [];
        var (grown, laidOutAnew) = (0, 0);
        for (var i = 0; i < 60; i++)
        {
            var raster = new Raster(Noise(i, 20 + i * 37 % 190, 12 + i * 53 % 140));
            var (height, count) = (atlas.Height, atlas.Count);
            Assert.True(atlas.TryFind(raster, out _, out _));
            grown += atlas.Height > height && atlas.Count == count + 1 ? 1 : 0;
            laidOutAnew += atlas.Count < count + 1 ? 1 : 0;
            joined.Add(raster);

            // Now and then a bitmap goes out of use, as a sprite's finer one does when it shrinks.
            if (i % 4 == 3)
                joined[i / 2].Image.Dispose();

            foreach (var member in joined.Where(member => !member.IsReleased))
                AssertHolds(atlas, member);
        }

        Assert.True(grown >= 2, $"grew {grown} times");
        Assert.True(laidOutAnew >= 1, "never left its unused bitmaps behind");
    }

    [Theory]
    [InlineData(60, 150, 200, 20)]
    [InlineData(300, 10, 40, 200)]
    public void Bitmaps_of_two_shapes_that_join_by_turns_fill_the_texture_rather_than_rows_as_tall_as_the_tallest(
        int firstWidth, int firstHeight, int secondWidth, int secondHeight)
    {
        const int ShelfWidth = 1024;
        var atlas = new SpriteAtlas();
        var pixels = 0;
        for (var i = 0; i < 40; i++)
        {
            var (width, height) = i % 2 == 0 ? (firstWidth, firstHeight) : (secondWidth, secondHeight);
            var raster = new Raster(Noise(i, width, height));
            Assert.True(atlas.TryFind(raster, out _, out _));
            AssertHolds(atlas, raster);
            pixels += (width + 4) * (height + 4);
        }

        // The texture grows by half of itself at a time, so it may be that much taller than what it holds.
        Assert.InRange(atlas.Height, 0, 1.5 * 1.2 * pixels / ShelfWidth + 64);
    }

    [Fact]
    public void An_atlas_lets_its_texture_go_once_all_of_its_bitmaps_have_gone_and_not_before()
    {
        var (gone, kept) = (new SpriteAtlas(), new SpriteAtlas());
        Raster[] goneMembers = [new(Noise(1, 40, 30)), new(Noise(2, 50, 20))];
        Raster[] keptMembers = [new(Noise(3, 40, 30)), new(Noise(4, 30, 60))];
        foreach (var (atlas, members) in new[] { (gone, goneMembers), (kept, keptMembers) })
        {
            foreach (var member in members)
                Assert.True(atlas.TryFind(member, out _, out _));
        }

        foreach (var member in goneMembers.Append(keptMembers[0]))
            member.Image.Dispose();

        SpriteAtlas.LetGoOfUnused();
        Assert.Equal((0, 0), (gone.Count, gone.Height));
        Assert.Equal(2, kept.Count);
        AssertHolds(kept, keptMembers[1]);

        // Emptied, it takes bitmaps again from the top.
        var next = new Raster(Noise(5, 60, 40));
        Assert.True(gone.TryFind(next, out _, out var place));
        Assert.Equal(new SKPointI(2, 2), place.Location);
        AssertHolds(gone, next);
    }

    private static void AssertHolds(SpriteAtlas atlas, Raster member)
    {
        Assert.True(atlas.TryFind(member, out var image, out var place));
        using var whole = SKBitmap.FromImage(image);
        using var own = SKBitmap.FromImage(member.Image);
        for (var y = -1; y <= own.Height; y++)
        {
            for (var x = -1; x <= own.Width; x++)
            {
                var expected = own.GetPixel(Math.Clamp(x, 0, own.Width - 1), Math.Clamp(y, 0, own.Height - 1));
                Assert.Equal(expected, whole.GetPixel(place.Left + x, place.Top + y));
            }
        }
    }

    /// <summary>Opaque, so that no channel is rounded on its way in; each pixel its own, so that a bitmap out of place shows.</summary>
    private static SKImage Noise(int seed, int width, int height)
    {
        var random = new Random(seed);
        using var bitmap = new SKBitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        }

        return SKImage.FromBitmap(bitmap);
    }

    private static void Play(Action<GameDriver> play)
    {
        static string Svg(string size, string shapes) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size}">{shapes}</svg>""";

        using var device = ScratchContent.DeviceWith(
            ("art/Rigs/Parts/Block.svg", Svg("90 70", """<rect width="90" height="70" fill="#e04"/><rect x="10" width="20" height="70" fill="#fd2"/>""")),
            ("art/Rigs/Parts/Stripe.svg", Svg("60 24", """<rect width="60" height="24" fill="#2a8"/><rect y="10" width="60" height="4" fill="#fff"/>""")));
        device.Run(play);
    }
}
