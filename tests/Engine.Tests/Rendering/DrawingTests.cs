/*
 * Checks what reaches the screen and how long the bitmaps behind it live. Draw sets up a device
 * with a few simple pictures and a rig, and the tests read single pixels or photograph whole
 * frames. The tests of bitmaps look at a sprite's rasters, which are made on demand or, with
 * WorksAhead on, by workers. Those tests poll through WhenWorkersAreDone before asserting, and
 * depend on the order of loading, drawing and stepping.
 */
using System.Diagnostics;
using Gridwalker.Harness;
using SkiaSharp;

namespace Velmora.Engine.Tests;

public class DrawingTests
{
    private static readonly Vector2 Middle = Screen.Size / 2f;

    /// <summary>
    /// Starting from pure red, gray at 0.3 of it gives 77 (4d), a fill of 0.6 towards white lifts
    /// green and blue to 153 (99), and a tint of 0.4 leaves 102 (66) of the red.
    /// </summary>
    [Theory]
    [InlineData("_GrayscaleAmount", 1f, 0xff4d4d4d)]
    [InlineData("_Blend", 0f, 0xff2a2b3a)]
    [InlineData("_FillPhase", 0.6f, 0xffff9999)]
    [InlineData("_Color", 0.4f, 0xff660000)]
    public void A_material_changes_the_colour(string parameter, float value, uint expected) => Draw(game =>
    {
        var material = new Material();
        Stage.Spawn(new SpriteRenderer("Flag") { Material = material });
        var redHalf = Middle - new Vector2(50, 0);
        Assert.Equal(SKColors.Red, game.PixelAt(redHalf));

        // The value goes into the first component and the rest are 1, so one call serves single
        // numbers and colours alike: as a tint it scales only the red.
        material.SetVector(parameter, new Vector4(value, 1, 1, 1));

        var (wanted, drawn) = (new SKColor(expected), game.PixelAt(redHalf));
        Assert.True(Distance(wanted, drawn) <= 6, $"{drawn} was drawn in place of {wanted}");
    });

    [Fact]
    public void A_material_tiles_drifts_and_sways_the_picture() => Draw(game =>
    {
        var flag = Stage.Spawn(new SpriteRenderer("Flag"));
        // Ten pixels into the blue half, and 80 from the centre line, near the edge of a picture
        // that reaches 100 each way, where a sway moves it far enough to see.
        var justRightOfTheSeam = Middle + new Vector2(10, 80);
        Assert.Equal(SKColors.Blue, game.PixelAt(justRightOfTheSeam));

        // Two repeats across make each 100 pixels wide, so the second one's red half starts at the
        // middle.
        flag.Material = new Material().SetTiling(new Vector2(2, 1));
        Assert.Equal(SKColors.Red, game.PixelAt(justRightOfTheSeam));

        // Without a time set the drift has not moved the picture yet, so the point is still blue.
        // Setting the time to 2 brings the red under it.
        flag.Material = new Material().SetVector("_LerpV2", Vector4.UnitX).SetFloat(Material.DriftReach, 0.5f);
        Assert.Equal(SKColors.Blue, game.PixelAt(justRightOfTheSeam));
        flag.Material.SetFloat("_time", 2f);
        Assert.Equal(SKColors.Red, game.PixelAt(justRightOfTheSeam));

        flag.Material = new Material().SetFloat(Material.Sway, 0.3f);
        game.Wait(1.5f);
        Assert.Equal(SKColors.Red, game.PixelAt(justRightOfTheSeam));
        // The opposite edge leans the other way: blue has crossed to the left of the seam here,
        // while red crossed to the right above.
        Assert.Equal(SKColors.Blue, game.PixelAt(Middle - new Vector2(10, 80)));
    });

    [Fact]
    public void Layers_come_before_orders_and_orders_before_the_tree() => Draw(game =>
    {
        var camera = Stage.Spawn(new Camera());
        SpriteRenderer InWorld(SortingLayer layer, int order) => new("White") { SortingLayer = layer, SortingOrder = order };
        Image OnCanvas(Canvas canvas) => canvas.Object.Add(new Image("White"));
        Renderer[] frontToBack =
        [
            OnCanvas(new Canvas()), InWorld(SortingLayer.OVERUI, -5), OnCanvas(new Canvas(camera, 1)), OnCanvas(new Canvas(camera)),
            InWorld(SortingLayer.Default, int.MaxValue), InWorld(SortingLayer.Default, 0), InWorld(SortingLayer.Default, -30000),
        ];
        // An image is spawned through the canvas that holds it, a world sprite by itself.
        foreach (var renderer in frontToBack)
            Stage.Spawn(renderer.Object.Parent ?? renderer.Object);

        // The frontmost one left is painted red and must show at the middle, then is destroyed to
        // bare the next. One listed out of order would be hidden by a white one still in front of
        // it.
        foreach (var renderer in frontToBack)
        {
            renderer.Color = Color.Red;
            Assert.Equal(SKColors.Red, game.PixelAt(Middle));
            renderer.Object.Destroy();
            Assert.NotEqual(SKColors.Red, game.PixelAt(Middle));
        }
    });

    [Fact]
    public void The_world_and_a_canvas_in_the_cameras_space_share_their_positions() => Draw(game =>
    {
        var camera = Stage.Spawn(new Camera().At(4, 4));
        var onBoard = Stage.Spawn(new SpriteRenderer("Flag").At(6, 1));
        var icon = Stage.Spawn(new Canvas(camera)).Object.Add(new Image("White").Sized(20, 20));
        game.Step();

        // Both positions are in world units, so copying one onto the other must put the icon over
        // the flag on the screen.
        icon.Object.Position = onBoard.Object.Position;

        // The flag is 2 units right of the camera and 3 towards smaller y: 540 + 200 = 740 and 960
        // - 300 = 660. It is 200 pixels wide and ends at 840, so 835 is inside and 845 is not.
        Assert.Equal(SKColors.White, game.PixelAt(new Vector2(740, 660)));
        Assert.Equal(SKColors.Blue, game.PixelAt(new Vector2(835, 755)));
        Assert.NotEqual(SKColors.Blue, game.PixelAt(new Vector2(845, 755)));
    });

    /// <summary>
    /// The cases are a tag cut short, a picture without a size or content, and a group that is
    /// never closed.
    /// </summary>
    [Theory]
    [InlineData("<svg")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg"/>""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><g></svg>""")]
    public void A_broken_picture_is_reported_by_its_file(string svg)
    {
        using var device = ScratchContent.DeviceWith(("art/Torn.svg", svg));

        var error = Record.Exception(() => device.Run(game =>
        {
            Stage.Spawn(new SpriteRenderer("Torn"));
            // Forces a draw, so the picture is read inside the run whether that happens at
            // spawning or only at drawing.
            game.PixelAt(Middle);
        }));

        Assert.StartsWith("content/art/Torn.svg is broken", error?.Message);
    }

    /// <summary>
    /// The second case mirrors the sprite and scales it unevenly, and the position is off the pixel
    /// grid, so that seams between patches would show.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1.07f, 0.83f)]
    public void A_mostly_clear_sprite_looks_the_same_in_patches_as_whole(float across, float up) => Draw(game =>
    {
        var ring = Stage.Spawn(new SpriteRenderer("Ring") { Alpha = 0.6f }.At(0.123f, 0.457f));
        ring.Object.LocalScale = new Vector2(across, up);
        using var patched = game.Photograph();
        // Without patches both photographs would be drawn whole, and comparing them would prove
        // nothing.
        Assert.NotNull(ring.Sprite!.Rasters.RasterFor(0.5f).Patches);

        // A turn too slight to see has it drawn whole.
        ring.Rotated(1e-4f);
        using var whole = game.Photograph();

        // The distance is summed over three channels, so up to 30 at the worst pixel leaves room
        // for rounding but not for a visible seam.
        Assert.InRange(patched.Pixels.Zip(whole.Pixels, Distance).Max(), 0, 30);
    });

    [Fact]
    public void An_opaque_canvas_hides_what_is_behind_it_and_nothing_else() => Draw(game =>
    {
        var (left, right) = (Middle - new Vector2(300, 0), Middle + new Vector2(300, 0));
        Stage.Spawn(new SpriteRenderer("White"));
        var cover = Stage.Spawn(new Canvas(1) { IsOpaque = true });
        cover.With(new Image("White").At(-300, 0), new Image("White").At(0, 500));
        Stage.Spawn(new Canvas(2).With(new Image("White").At(300, 0)));
        // The cover draws nothing at the middle, yet the white sprite behind it must not show
        // there. Its own image on the left and the canvas in front of it on the right are
        // unaffected.
        Assert.Equal([true, false, true], new[] { left, Middle, right }.Select(point => game.PixelAt(point) == SKColors.White));

        cover.IsOpaque = false;
        Assert.Equal(SKColors.White, game.PixelAt(Middle));
    });

    [Fact]
    public void A_scene_that_goes_takes_with_the_next_frame_the_art_that_only_it_loaded() => Draw(game =>
    {
        // The next scene shares the ring and the white picture with this one, so only the flag is
        // left without a user.
        Stage.Define(0, "Before", () =>
            [new Canvas(1).With(new Image("Flag"), new Image("Ring").At(-300, 0), new Image("White").At(300, 0)).Object]);
        Stage.Define(1, "After", () =>
        {
            // Loaded but not shown yet, as a screen that opens later.
            var hidden = new Image("Ring");
            hidden.Object.SetActive(false);
            return [new Canvas(1).With(hidden, new Image("White").At(300, 0)).Object];
        });
        var toldLetGo = 0;
        FrameRenderer.ArtLetGo += () => toldLetGo++;

        // Taken first: asking for a sprite counts as loading it.
        var (flag, ring, white) = (Sprite.Load("Flag")!.Rasters, Sprite.Load("Ring")!.Rasters, Sprite.Load("White")!.Rasters);
        Stage.LoadNow(0);
        game.Photograph().Dispose();
        Stage.Load(1);
        game.Step();
        // Stepping alone has already changed the scene, but the old art must last until a frame of
        // the new one is drawn.
        Assert.True(flag.HasBitmaps, "before a frame is drawn");
        Assert.Equal(0, toldLetGo);

        game.Photograph().Dispose();
        Assert.Equal((false, true, true), (flag.HasBitmaps, ring.HasBitmaps, white.HasBitmaps));
        // Raised once for the frame that let art go.
        Assert.Equal(1, toldLetGo);
    });

    [Fact]
    public void Art_made_ahead_for_a_screen_that_never_opened_goes_once_the_next_scene_is_built_over_it() => Draw(game =>
    {
        Stage.Define(0, "Lobby", () =>
        {
            var screen = new Image("Ring");
            screen.Object.SetActive(false);
            return [new Canvas(1).With(screen, new Image("Flag")).Object];
        });
        Stage.Define(1, "Curtain", () => [new Canvas(2).With(new Image("White")).Object]);
        game.Photograph().Dispose();
        SpriteRasters.WorksAhead = true;
        var (ring, flag) = (Sprite.Load("Ring")!.Rasters, Sprite.Load("Flag")!.Rasters);
        Stage.LoadNow(0);
        // The hidden ring is never drawn, so its bitmaps can only come from a worker. Without this
        // wait the later check that they are gone could pass before they were made.
        WhenWorkersAreDone(() => ring.HasBitmaps, done => done);

        game.Photograph().Dispose();
        Assert.Equal((true, true), (ring.HasBitmaps, flag.HasBitmaps));

        // Added over the first, which stays and is still drawn.
        Stage.LoadAdditive(1);
        game.Step();
        // The ring was made but never drawn, so it goes with the building of the next scene,
        // before another frame is photographed. The flag is on show and stays.
        Assert.Equal((false, true), (ring.HasBitmaps, flag.HasBitmaps));
    });

    [Fact]
    public void A_scene_that_goes_takes_its_rigs_copies_in_their_atlas_with_their_own_bitmaps() => Draw(game =>
    {
        // Filled in when the scene is built, so it can be read only after LoadNow(0).
        Rig? biter = null;
        Stage.Define(0, "Before", () => [(biter = new Rig("Biter")).Object]);
        Stage.Define(1, "After", () => [new Canvas(1).With(new Image("White")).Object]);
        SpriteAtlas.IsUsed = true;
        Stage.LoadNow(0);
        game.Photograph().Dispose();
        var atlas = biter!.Data.Atlas;
        // An atlas that was empty from the start would let the last assertion pass for nothing.
        Assert.True(atlas.Count > 0, "the rig was not drawn from its atlas");

        Stage.Load(1);
        game.Step();
        game.Photograph().Dispose();
        // Both at zero means that the atlas gave back its space along with its entries.
        Assert.Equal((0, 0), (atlas.Count, atlas.Height));
    });

    [Fact]
    public void With_a_window_a_sprite_that_swells_keeps_its_bitmap_until_a_worker_has_made_the_larger() => Draw(game =>
    {
        game.Photograph().Dispose();
        SpriteRasters.WorksAhead = true;
        var rasters = Sprite.Load("Flag")!.Rasters;
        var first = rasters.RasterFor(1f);

        // The size just asked for is not ready, so the bitmap at hand stands in rather than
        // holding up the caller.
        Assert.Same(first, rasters.RasterFor(2f));
        var larger = WhenWorkersAreDone(() => rasters.RasterFor(2f), made => made != first);

        // Twice the scale gives twice the width, so what arrived is the size that was asked for,
        // not just another bitmap.
        Assert.Equal(first.Image.Width * 2, larger.Image.Width);
    });

    [Fact]
    public void A_size_of_a_sprite_that_nothing_asks_for_goes_after_a_while_though_another_size_is_shown() => Draw(game =>
    {
        game.Photograph().Dispose();
        SpriteRasters.WorksAhead = true;
        var rasters = Sprite.Load("Flag")!.Rasters;
        var shown = rasters.RasterFor(1f);
        var swollen = WhenWorkersAreDone(() => rasters.RasterFor(2f), made => made != shown);

        // Shown at its own size all the while: the larger was asked for last before the first of these.
        for (var i = 0; i < 12; i++)
        {
            game.Wait(2f);
            Assert.Same(shown, rasters.RasterFor(1f));
            // Asking for size 1 in each round keeps that size in use, while 24 seconds of game
            // time and 12 drawn frames pass without a request for size 2.
            game.Photograph().Dispose();
        }

        Assert.Equal((1, true, false), (rasters.SizesAskedFor, swollen.IsReleased, shown.IsReleased));
    });

    [Fact]
    public void A_large_sprite_loaded_again_is_made_ahead_at_the_size_it_was_last_drawn_at() => Draw(game =>
    {
        game.Photograph().Dispose();
        SpriteRasters.WorksAhead = true;
        var ring = Sprite.Load("Ring")!;
        // Drops what the first load may have made, so that scale 2 is the only size drawn before
        // the next unload.
        ring.Unload();
        var drawn = ring.Rasters.RasterFor(2f).Image.Width;
        ring.Unload();

        Sprite.Load("Ring");
        // ReadyFor gives null until the bitmap exists, so a result here was made by the load
        // itself and not by the asking.
        var ready = WhenWorkersAreDone(() => ring.Rasters.ReadyFor(2f), made => made != null);

        // A count of 1 shows that loading went straight to the remembered size and made no other.
        Assert.Equal((drawn, 1), (ready?.Image.Width, ring.Rasters.SizesAskedFor));
    });

    [Fact]
    public void A_prepared_rig_has_asked_for_every_bitmap_that_any_of_its_animations_draws() => Draw(game =>
    {
        game.Photograph().Dispose();
        SpriteRasters.WorksAhead = true;
        // Hidden, so nothing is drawn and the counts read next come from Prepare alone. The scale
        // and the turn have to be allowed for in the sizes it picks.
        var rig = Stage.Spawn(new Rig("Biter").Scaled(2).Rotated(30).Hidden());
        rig.Prepare();
        var asked = SizesAskedFor();
        Assert.True(asked.Jaw > 0, "The jaw, which only a later animation shows, was not prepared");

        rig.Object.SetActive(true);
        // Walks through the whole of 'Bite', in which the jaw appears and its scale goes from 0.5
        // up to 2.5 and down to 0.1.
        for (var time = 0f; time <= 0.5f; time += 0.05f)
        {
            rig.Play("Bite").Time = time;
            game.Photograph().Dispose();
        }

        // Equal counts mean that playing the animation needed no size that Prepare had not asked
        // for.
        Assert.Equal(asked, SizesAskedFor());

        static (int Body, int Jaw) SizesAskedFor() => (Sprite.Load("Rigs/Biter/Body")!.Rasters.SizesAskedFor, Sprite.Load("Rigs/Biter/Jaw")!.Rasters.SizesAskedFor);
    });

    /// <summary>What is read once it is done, or after ten seconds of waiting for the workers, whatever it is then.</summary>
    private static T WhenWorkersAreDone<T>(Func<T> read, Func<T, bool> isDone)
    {
        // Reading comes before the first check, so a finished result costs no sleep. After a
        // timeout the unfinished value goes back to the caller, whose own assertion then fails
        // instead of the test hanging.
        var waited = Stopwatch.StartNew();
        var value = read();
        while (!isDone(value) && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            value = read();
        }

        return value;
    }

    /// <summary>
    /// Runs from 0 to 765 and leaves alpha out: two colours that differ by 2 in red and 3 in blue
    /// are 5 apart.
    /// </summary>
    private static int Distance(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    /// <summary>
    /// The tests rely on the exact shapes here. The flag's red and blue halves meet at its centre,
    /// the ring is large and mostly clear so that it gets patches, and the rig's jaw is clear in
    /// 'Idle' and shows only in 'Bite'. Changing one shifts the pixels and sizes expected above.
    /// </summary>
    private static void Draw(Action<GameDriver> play)
    {
        static string Svg(string shapes) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">{shapes}</svg>""";

        using var device = ScratchContent.DeviceWith(
            ("art/Flag.svg", Svg("""<rect width="200" height="200" fill="#00f"/><rect width="100" height="200" fill="#f00"/>""")),
            ("art/Ring.svg", """
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 900 900">
                <circle cx="450" cy="450" r="400" fill="none" stroke="#fff" stroke-width="60"/><path d="M320 320h64v64h-64z" fill="#fff"/>
                </svg>
                """),
            ("art/White.svg", Svg("""<rect width="200" height="200" fill="#fff"/>""")),
            ("art/Rigs/Biter/Body.svg", Svg("""<rect width="200" height="200" fill="#0f0"/>""")),
            ("art/Rigs/Biter/Jaw.svg", Svg("""<circle cx="100" cy="100" r="90" fill="#ff0"/>""")),
            ("rigs/Biter.json", """
                {
                  "bones": [
                    { "name": "body", "sprite": "Body" },
                    { "name": "jaw", "parent": "body", "at": [0, 40], "scale": 0.6, "sprite": "Jaw", "alpha": 0 }
                  ],
                  "start": "Idle",
                  "animations": {
                    "Idle": { "length": 1, "loop": true, "body.rotation": "0 0, 0.5 10" },
                    "Bite": { "length": 0.5, "jaw.alpha": "0.1 0, 0.15 1", "jaw.scale": "0.1 0.5, 0.3 2.5, 0.5 0.1" }
                  }
                }
                """));
        device.Run(play);
    }
}
