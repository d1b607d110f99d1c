/*
 * Checks that drawing a frame in horizontal bands on several threads gives the same pixels as
 * drawing it on one, and does so without allocating at each frame. Play builds a scene meant to be
 * hard to split, then hands the running game to the comparison. The second test works on Bands
 * alone: Record takes the drawing, and Play carries it out into the surface's memory.
 */
using Gridwalker.Harness;
using SkiaSharp;

namespace Velmora.Engine.Tests;

public class BandsTests
{
    // Rows that no band count divides evenly, and a letterbox around the game's screen.
    private static readonly SKImageInfo Window = new(220, 401);
    /// <summary>
    /// Leaves 2 pixels at the left and right, 8 above and 9 below, which belong to the surround.
    /// </summary>
    private static readonly SKRectI Viewport = SKRectI.Create(2, 8, 216, 384);

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_frame_drawn_in_bands_by_several_threads_is_the_frame_that_one_draws_to_the_pixel(int threads) => Play(game =>
    {
        // Each frame is redrawn in full, so a wrong band can't be hidden by pixels kept from the
        // frame before. The surround has to be the colour that the single surface is cleared to
        // below.
        using var kept = new KeptFrame { DrawsOnlyChanges = false, Threads = threads, Surround = SKColors.Olive };
        using var banded = SKSurface.Create(Window);
        // Gives the threads the surface's own pixels to write into, so the comparison can read the
        // result from the surface.
        using var memory = banded.PeekPixels();
        using var single = SKSurface.Create(Window);
        for (var frame = 0; frame < 12; frame++)
        {
            // Stepped once for both drawings, so that they show the same moment of the moving
            // scene.
            game.Step();
            Assert.True(FrameRenderer.Draw(kept, banded.Canvas, Window.Size, Viewport, Window.ColorType, mustShow: true, memory));
            single.Canvas.Clear(SKColors.Olive);
            FrameRenderer.Draw(single.Canvas, Viewport);
            var difference = PixelDifference.Largest(banded, single);
            Assert.True(difference == 0, $"Frame {frame} drawn by {threads} threads differs by {difference} from the one drawn by one.");
        }
    });

    [Fact]
    public void Frames_played_in_bands_leave_nothing_to_collect()
    {
        using var bands = new Bands(threads: 3);
        using var surface = SKSurface.Create(Window);
        using var memory = surface.PeekPixels();
        using var paint = new SKPaint { Color = SKColors.Teal };
        void DrawFrame(int frame)
        {
            bands.Record(memory).DrawCircle(110, 60 + frame, 50, paint);
            bands.Play();
        }

        const int frames = 50;
        // Drawn before counting starts, so that what is set up once for the first frame is not
        // charged to the rest.
        DrawFrame(0);
        // Counts the calling thread only, so what the other threads allocate is not measured here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= frames; frame++)
            DrawFrame(frame % 20);

        // The first wait that blocks makes its lock, once; anything made at every frame is more than this.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is 800 bytes for 50 frames. The smallest object on 64-bit .NET takes 24 bytes,
        // so even one for each frame would come to 1200.
        Assert.True(allocated < frames * 16, $"{frames} frames left {allocated} bytes to collect.");
        // Shows that the measured frames were really drawn: the last one, 50 % 20 = 10, has its
        // circle centred on this pixel.
        Assert.Equal(SKColors.Teal, memory.GetPixelColor(110, 70));
    }

    /// <summary>
    /// The scene must be complete before play runs, and play must finish inside the run, since the
    /// device and its art are disposed afterwards.
    /// </summary>
    private static void Play(Action<GameDriver> play)
    {
        static string Svg(string shapes) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">{shapes}</svg>""";

        using var device = ScratchContent.DeviceWith(
            ("art/Flag.svg", Svg("""<rect x="4" y="4" width="192" height="192" fill="#00f"/><circle cx="60" cy="80" r="50" fill="#f00" fill-opacity="0.6"/>""")),
            ("art/White.svg", Svg("""<rect x="4" y="4" width="192" height="192" fill="#fff" fill-opacity="0.7"/>""")));
        device.Run(game =>
        {
            // Scaled, turned, swaying, half clear, clipped to a shape and strewn across the bands' edges.
            var backdrop = Stage.Spawn(new SpriteRenderer("Flag") { SortingOrder = -1, Material = new Material().SetFloat(Material.Sway, 0.3f) });
            backdrop.Object.LocalScale = new Vector2(4.3f);
            var stone = Stage.Spawn(new SpriteRenderer("White").At(-1.3f, 2.7f));
            stone.Object.LocalRotation = 17f;
            stone.Object.LocalScale = new Vector2(1.7f);
            Stage.Spawn(new ParticleEmitter("Flag") { Area = new Vector2(900f, 1600f), Lifetime = 5f, Speed = (200f, 300f), Scale = 0.3f, FadeIn = 0f })
                .Emit(20);
            var canvas = Stage.Spawn(new Canvas());
            // A half-clear group has to be blended as a whole, so its overlapping children test
            // that a band's edge leaves no trace inside it.
            var group = canvas.Object.Add(new CanvasGroup().Sized(600, 400));
            group.Alpha = 0.8f;
            group.Object.Add(new Image("White").Stretched());
            group.Object.Add(new Label("12", 120f) { Color = Color.Black });
            group.Object.Add(new Image("Flag") { FillMode = FillMode.Radial, FillAmount = 0.7f }.Sized(300, 300).At(250, 150));
            canvas.Object.Add(new Image("White") { FillMode = FillMode.Radial, FillAmount = 0.46f }.Sized(330, 330).At(-250f, -500f));
            play(game);
        });
    }
}
