/*
 * Checks when a frame is drawn again while things move by less than a pixel, and that they are
 * shown exactly where they come to rest. Play starts a game on scratch art and hands each test a
 * Frames, whose IsDrawnNext steps the game once, offers the frame to FrameRenderer and tells
 * whether it was drawn. The tests of slow motion count those answers, stop the motion and expect
 * at most one frame that catches up. AssertDrawnAsIfNew destroys the object it is given, so it
 * comes last.
 */
using Gridwalker.Harness;
using SkiaSharp;

namespace Velmora.Engine.Tests;

public class SlowMotionTests
{
    // A fifth of the game's screen: a pixel of art under a canvas is a fifth of a device pixel.
    private static readonly SKRect Viewport = SKRect.Create(216, 384);

    // The window's surface and a picture may round a colour differently.
    private const int Rounding = 2;

    // The slide moves the dot ten pixels of art, two device pixels, in a second of the clip.
    private const string Probe = """
        {
          "bones": [ { "name": "dot", "at": [540, -960], "sprite": "Dot" } ],
          "animations": {
            "Slide": { "length": 100, "dot.x": "0 0, 100 1000 Linear" },
            "Fade": { "length": 1, "dot.alpha": "0 1, 1 0 Linear" },
            "Swap": { "length": 1, "dot.sprite": "0 Dot, 0.5 Ring Jump" }
          }
        }
        """;

    [Fact]
    public void A_rig_is_drawn_again_on_the_next_frame_when_its_pose_moves_and_not_while_it_holds_still() => Play((game, frames) =>
    {
        var rig = NewProbe();
        // The first frame has to be drawn; it is taken here so that the case "nothing" starts from
        // a picture that is already up to date.
        Assert.True(frames.IsDrawnNext());
        (string Name, Action Change, bool[] Drawn)[] cases =
        [
            ("nothing", () => { }, [false, false]),
            ("a slide of three device pixels", () => rig.Current!.Time += 1.5f, [true, false]),
            ("a slide of a tenth of a device pixel, which is drawn exactly once it rests", () => rig.Current!.Time += 0.05f, [false, true, false]),
            ("the same clip again at the same moment", () => rig.Play("Slide").Time = 1.55f, [false, false]),
            ("a fade", () => Pause(rig.Play("Fade")).Time = 0.4f, [true, false]),
            ("a faint fade that rounds to the same colour", () => rig.Current!.Time += 0.0005f, [false, false]),
            ("another sprite", () => Pause(rig.Play("Swap")).Time = 0.6f, [true, false]),
        ];
        // The cases share one rig and build on each other: 1.5 and 0.05 seconds add up to the 1.55
        // at which the clip is played again. The faint fade lowers alpha by 0.0005, about an
        // eighth of one step in 255.
        foreach (var (name, change, expected) in cases)
        {
            change();
            // Steps one frame for each expected answer. ToArray runs the query once; left lazy, it
            // would step the game again when the message is built.
            var drawn = expected.Select(_ => frames.IsDrawnNext()).ToArray();
            Assert.True(expected.SequenceEqual(drawn), $"After {name} the frames drawn were {string.Join(", ", drawn)}.");
        }
    });

    [Fact]
    public void A_slow_slide_is_drawn_every_half_pixel_and_exactly_where_it_comes_to_rest() => Play((game, frames) =>
    {
        var rig = NewProbe();
        // A tenth of a device pixel a frame.
        rig.Current!.Speed = 3f;
        // At a tenth of a pixel a frame, 58 frames cover 5.8 pixels, which is eleven whole steps
        // of half a pixel. The range leaves room for the first frame and for rounding.
        Assert.InRange(Enumerable.Range(0, 58).Count(_ => frames.IsDrawnNext()), 10, 13);

        rig.Current.Speed = 0f;
        Assert.True(frames.IsDrawnNext(), "The slide was not drawn where it stopped.");
        Assert.False(frames.IsDrawnNext());
        // Read now, because the rig is destroyed before the new one is made and set to this time.
        var time = rig.Current.Time;
        frames.AssertDrawnAsIfNew(rig.Object, () => Pause(NewProbe().Play("Slide")).Time = time);
    });

    [Fact]
    public void A_slow_drift_of_a_material_is_drawn_every_half_pixel_and_exactly_where_it_comes_to_rest() => Play((game, frames) =>
    {
        // It drifts by two device pixels either way across and one up and down, at most a fourteenth of one a frame.
        static SpriteRenderer NewMist(float clock) => Stage.Spawn(new SpriteRenderer("Dot")
        {
            Material = new Material().SetVector(Material.Drift, Vector4.One).SetFloat(Material.DriftReach, 0.01f).SetFloat(Material.Clock, clock),
        }.Scaled(10f));
        var mist = NewMist(0f);
        var clock = 0f;
        // At most 55 / 14, or 3.9 pixels, are covered, which is under eight steps of half a pixel.
        // Drawing on each frame would give 55.
        Assert.InRange(Enumerable.Range(0, 55).Count(_ =>
        {
            mist.Material!.SetFloat(Material.Clock, clock += 0.05f);
            return frames.IsDrawnNext();
        }), 3, 8);

        // The clock stands still from here on: one frame catches up with the last part of a step,
        // and the next has nothing to draw.
        Assert.Equal([true, false], new[] { frames.IsDrawnNext(), frames.IsDrawnNext() });
        frames.AssertDrawnAsIfNew(mist.Object, () => NewMist(clock));
    });

    [Theory]
    // In the world a unit is twenty device pixels here.
    [InlineData(0.005f, 10, 13, true)]
    [InlineData(0.05f, 58, 58, false)]
    public void A_sliding_object_is_drawn_every_half_pixel_and_exactly_where_it_comes_to_rest(float unitsAFrame, int least, int most, bool isBehind) =>
        Play((game, frames) =>
        {
            static SpriteRenderer NewDot(float x) => Stage.Spawn(new SpriteRenderer("Dot").Scaled(2f).At(x, 0f));
            var dot = NewDot(0f);
            Assert.True(frames.IsDrawnNext());
            // At 0.005 units a frame the dot moves 0.1 pixel, so about every fifth frame is drawn.
            // At 0.05 it moves a whole pixel, so all 58 are.
            Assert.InRange(Enumerable.Range(0, 58).Count(_ =>
            {
                dot.Object.Position += new Vector2(unitsAFrame, 0f);
                return frames.IsDrawnNext();
            }), least, most);

            // Only the slow dot can have stopped between two drawn places; the fast one was drawn
            // where it is on its last frame, so isBehind is false for it.
            Assert.Equal([isBehind, false], new[] { frames.IsDrawnNext(), frames.IsDrawnNext() });
            var x = dot.Object.Position.X;
            frames.AssertDrawnAsIfNew(dot.Object, () => NewDot(x));
        });

    [Fact]
    public void A_slow_slide_between_pictures_taken_now_and_then_is_drawn_where_it_is() => Play((game, frames) =>
    {
        var dot = Stage.Spawn(new SpriteRenderer("Dot").Scaled(2f));
        Assert.True(frames.IsDrawnNext());
        for (var i = 0; i < 3; i++)
        {
            // A tenth of a device pixel a frame, with nothing drawn.
            dot.Object.Position += new Vector2(0.005f, 0f);
            game.Step();
        }

        // Three steps of 0.1 make 0.3 pixel, less than the half that a moving object waits for,
        // but the dot no longer moves on this frame and so has to be drawn in its place.
        Assert.True(frames.IsDrawnNext(), "The dot was drawn where it was three frames before.");
    });

    /// <summary>
    /// The clip is paused at its start, so the pose changes only when a test sets its time, speed
    /// or clip.
    /// </summary>
    private static Rig NewProbe()
    {
        var rig = Stage.Spawn(new Canvas()).Object.Add(new Rig(new RigData("Probe", Probe)));
        Pause(rig.Play("Slide"));
        return rig;
    }

    private static ClipPlayback Pause(ClipPlayback playback)
    {
        playback.Speed = 0f;
        return playback;
    }

    private static void Play(Action<GameDriver, Frames> play)
    {
        static string Svg(string shapes) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 60 60">{shapes}</svg>""";

        // Dot is written twice: under art for the plain sprites, and under the rig's own folder
        // beside Ring, to which the Swap clip jumps.
        using var device = ScratchContent.DeviceWith(
            ("rigs/Probe.json", Probe),
            ("art/Dot.svg", Svg("""<circle cx="30" cy="30" r="24" fill="#f80" stroke="#214" stroke-width="4"/>""")),
            ("art/Rigs/Probe/Dot.svg", Svg("""<circle cx="30" cy="30" r="24" fill="#f80" stroke="#214" stroke-width="4"/>""")),
            ("art/Rigs/Probe/Ring.svg", Svg("""<circle cx="30" cy="30" r="20" fill="none" stroke="#0af" stroke-width="6"/>""")));
        device.Run(game =>
        {
            using var frames = new Frames(game);
            play(game, frames);
        });
    }

    /// <summary>The window's frames. Each is drawn once more, as a picture is taken of it, and must look as the window shows it.</summary>
    private sealed class Frames(GameDriver game) : IDisposable
    {
        private static readonly SKImageInfo Window = new((int)Viewport.Width, (int)Viewport.Height);

        /// <summary>
        /// Lives as long as the Frames, so a frame that is not drawn leaves the picture before it
        /// in place, as a window would.
        /// </summary>
        private readonly SKSurface _shown = SKSurface.Create(Window);
        private readonly KeptFrame _kept = new();

        public bool IsDrawnNext()
        {
            game.Step();
            var isDrawn = FrameRenderer.Draw(_kept, _shown.Canvas, Window.Size, Window.Rect, Window.ColorType, mustShow: false);
            // Compared on skipped frames too: a picture taken then must match the older one still
            // shown, not run ahead of it.
            var difference = Difference(Shown(), Again());
            Assert.True(difference <= Rounding, $"The frame drawn again differs by {difference} from the one shown.");
            return isDrawn;
        }

        /// <summary>Compares what is shown with the same thing made anew in the state that it is drawn in.</summary>
        public void AssertDrawnAsIfNew(SceneObject shown, Action makeAnew)
        {
            var held = Shown();
            shown.Destroy();
            makeAnew();
            game.Step();
            // No rounding is allowed here, since an object at rest must match a new one to the
            // last bit.
            Assert.Equal(0, Difference(held, Again()));
        }

        public void Dispose()
        {
            _kept.Dispose();
            _shown.Dispose();
        }

        /// <summary>
        /// Takes over both bitmaps and disposes them, so a caller must not use them afterwards.
        /// </summary>
        private static int Difference(SKBitmap a, SKBitmap b)
        {
            using (a)
            using (b)
                return PixelDifference.Largest(a, b);
        }

        private SKBitmap Shown()
        {
            using var image = _shown.Snapshot();
            return SKBitmap.FromImage(image);
        }

        private static SKBitmap Again()
        {
            // The scale brings the whole screen down to the size of the window, so that the two
            // can be compared pixel by pixel.
            using var image = FrameRenderer.Photograph(Viewport.Width / Screen.Width);
            return SKBitmap.FromImage(image);
        }
    }
}
