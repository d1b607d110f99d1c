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

    private static void Play(Action<GameDriver> play)
    {
        static string Svg(string size, string shapes) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size}">{shapes}</svg>""";

        using var device = ScratchContent.DeviceWith(
            ("art/Rigs/Parts/Block.svg", Svg("90 70", """<rect width="90" height="70" fill="#e04"/><rect x="10" width="20" height="70" fill="#fd2"/>""")),
            ("art/Rigs/Parts/Stripe.svg", Svg("60 24", """<rect width="60" height="24" fill="#2a8"/><rect y="10" width="60" height="4" fill="#fff"/>""")));
        device.Run(play);
    }
}
