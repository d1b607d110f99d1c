using Gridwalker.Harness;
using SkiaSharp;

namespace Velmora.Engine.Tests;

public class FrameChangeTests
{
    private static readonly SKRectI Viewport = SKRectI.Create(216, 384);

    // Keeping a layer's pixels in eight bits can round a colour drawn over it differently.
    private const int Rounding = 2;

    /// <param name="isWindow">Whether the window's canvas is the kept picture, as where the window keeps its pixels.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_is_drawn_again_when_and_only_when_something_in_it_changed_and_looks_as_if_drawn_whole(bool isWindow) => Play((game, scene) =>
    {
        (string Name, Action Change)[] changes =
        [
            ("a number on the panel", () => scene.Number.Text = "13"),
            ("the panel's colour", () => scene.Panel.Color = new Color(0.9f, 0.8f, 1f)),
            ("a sprite", () => scene.Panel.Sprite = Sprite.Load("Flag")),
            ("a move", () => scene.Backdrop.Object.At(0.5f, 0f)),
            ("a material", () => scene.Backdrop.Material = new Material().SetFloat(Material.GrayscaleAmount, 0.5f)),
            ("a fill", () => scene.Dial.FillAmount = 0.4f),
            ("the fading of a group", () => scene.Group.Alpha = 0.5f),
            ("a clip", () => scene.Group.Object.ClipsChildren = true),
            ("the order of siblings", () => scene.Number.Object.SiblingIndex = 0),
            ("a sorting order", () => scene.Backdrop.SortingOrder = 1),
            ("an object switched off", () => scene.Dial.Object.SetActive(false)),
            ("a renderer disabled", () => scene.Panel.Enabled = false),
            ("a sprite that moves away", () => scene.Stone.Object.At(2f, -7f)),
            ("a sprite that vanishes", () => scene.Stone.Object.SetActive(false)),
        ];
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame { IsWindow = isWindow };
        using var canvas = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);

        // What the player sees: only where the canvas changed is copied there.
        using var shown = SKSurface.Create(info);
        bool IsDrawnNext(string after = "nothing")
        {
            game.Step();
            var isDrawn = FrameRenderer.Draw(kept, canvas.Canvas, info.Size, Viewport, info.ColorType, mustShow: false);
            if (isDrawn)
                Show(kept.Changed, canvas, shown);

            DrawWhole(whole);
            var difference = PixelDifference.Largest(shown, whole);
            Assert.True(difference <= Rounding, $"After {after} the frame shown differs by {difference} from the frame drawn whole.");
            return isDrawn;
        }

        Assert.True(IsDrawnNext());
        Assert.False(IsDrawnNext());
        foreach (var (name, change) in changes)
        {
            change();
            Assert.True(IsDrawnNext(name), $"After {name} the frame was left out.");
            Assert.False(IsDrawnNext(name), $"After {name} an unchanged frame was drawn.");
        }

        scene.Backdrop.Object.TweenPosition(new Vector2(-1f, 0f), 0.5f);
        var drawn = Enumerable.Range(0, 40).Select(_ => IsDrawnNext("a tween")).ToList();
        // A unit is twenty device pixels here: the last eleven of its thirty frames creep by less than half of one, and some
        // of them are left out until it comes to rest.
        Assert.True(drawn.Take(19).All(frame => frame), "A frame of a tween was left out.");
        Assert.False(IsDrawnNext(), "A frame after the tween was drawn.");

        // Sparks far apart are one renderer, and each of them is drawn again where it went and where it was.
        scene.Sparks.Emit(8);
        for (var frame = 0; frame < 20; frame++)
            Assert.True(IsDrawnNext("sparks that fly apart"), "A frame of flying sparks was left out.");
    });

    [Fact]
    public void Stretches_that_hold_still_together_get_their_layers_one_a_frame_and_look_as_if_drawn_whole() => Play((game, _) =>
    {
        // Three still sprites with the backdrop and the stone, one that moves through every frame, three more still ones in
        // front, and the panel on its canvas: three stretches.
        foreach (var order in (int[])[3, 4, 5, 7, 8, 9])
            Stage.Spawn(new SpriteRenderer("Flag") { SortingOrder = order }.At(order - 6f, order % 3 - 1f));

        var mover = Stage.Spawn(new SpriteRenderer("White") { SortingOrder = 6 });
        mover.Object.TweenPosition(new Vector2(5f, 3f), 3f);
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame();
        using var shown = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        List<int> layersDrawn = [];
        for (var frame = 0; frame < 6; frame++)
        {
            game.Step();
            FrameRenderer.Draw(kept, shown.Canvas, info.Size, Viewport, info.ColorType, mustShow: false);
            layersDrawn.Add(FrameRenderer.LayersDrawn);
            DrawWhole(whole);
            Assert.InRange(PixelDifference.Largest(shown, whole), 0, Rounding);
        }

        Assert.Equal([1, 1, 1, 0, 0, 0], layersDrawn);
    });

    [Fact]
    public void A_layer_unused_for_a_while_lets_its_bitmap_go_and_tells_so_once() => Play((game, _) =>
    {
        var still = Stage.Spawn(new SceneObject());
        foreach (var order in (int[])[3, 4, 5])
            still.Add(new SpriteRenderer("Flag") { SortingOrder = order }.At(order - 4f, -3f));

        var blinker = Stage.Spawn(new SpriteRenderer("White") { SortingOrder = 6 });
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame();
        using var shown = SKSurface.Create(info);
        var told = 0;
        FrameRenderer.ArtLetGo += () => told++;
        List<int> held = [];
        for (var frame = 0; frame < 300; frame++)
        {
            if (frame == 10)
                still.SetActive(false);

            blinker.Color = frame % 2 == 0 ? Color.Red : Color.White;
            game.Step();
            Assert.True(FrameRenderer.Draw(kept, shown.Canvas, info.Size, Viewport, info.ColorType, mustShow: false));
            held.Add(told);
        }

        // Kept for some frames in case the stretch comes back, and let go once.
        Assert.Equal((0, 1), (held[60], told));
    });

    [Fact]
    public void A_scene_under_an_opaque_cover_gets_its_layers_there_and_its_first_uncovered_frame_shows_what_changed_meanwhile() => Play((game, scene) =>
    {
        foreach (var order in (int[])[3, 4, 5])
            Stage.Spawn(new SpriteRenderer("Flag") { SortingOrder = order }.At(order - 4f, -3f));

        Stage.Spawn(new SpriteRenderer("White") { SortingOrder = 6 }).Object.TweenPosition(new Vector2(5f, 3f), 3f);
        var cover = Stage.Spawn(new Canvas(1) { IsOpaque = true });
        cover.Object.Add(new Image("White").Stretched());
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame { IsWindow = true };
        using var shown = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        (int Drawn, int Shown) Next()
        {
            game.Step();
            FrameRenderer.Draw(kept, shown.Canvas, info.Size, Viewport, info.ColorType, mustShow: false);
            DrawWhole(whole);
            Assert.InRange(PixelDifference.Largest(shown, whole), 0, Rounding);
            return (FrameRenderer.LayersDrawn, FrameRenderer.LayersShown);
        }

        // The world and the panel are one stretch while the mover is new, and then two. The cover alone changes nothing that is seen.
        List<(int, int)> layers = [.. Enumerable.Range(0, 4).Select(_ => Next())];

        // A new number in place of the old one is trusted at once, so that the panel's stretch holds still and only its drawing tells.
        scene.Number.Object.Destroy();
        scene.Group.Object.Add(new Label("13", 120f) { Color = Color.Black });
        layers.Add(Next());
        cover.IsOpaque = false;
        cover.Object.SetActive(false);
        layers.Add(Next());

        // Both are shown from their layers at once.
        Assert.Equal([(1, 0), (1, 0), (1, 0), (0, 0), (1, 0), (0, 2)], layers);
    });

    [Fact]
    public void A_stretch_of_several_screenfuls_is_drawn_into_its_layer_a_part_a_frame_and_begun_again_when_a_drawn_part_changes() => Play((game, scene) =>
    {
        scene.Sparks.Object.SetActive(false);
        var screenfuls = new[] { 3, 4, 5 }.Select(order =>
        {
            var screenful = Stage.Spawn(new SpriteRenderer("Flag") { SortingOrder = order, Alpha = 0.5f });
            screenful.Object.LocalScale = new Vector2(12f);
            return screenful;
        }).ToArray();
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame();
        using var shown = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        List<(int Drawn, int Shown)> layers = [];
        for (var frame = 0; frame < 8; frame++)
        {
            // The second screenful is in the layer by then, and now the stretch ends before it.
            if (frame == 3)
                screenfuls[1].Color = new Color(1f, 0.5f, 0.5f);

            game.Step();
            FrameRenderer.Draw(kept, shown.Canvas, info.Size, Viewport, info.ColorType, mustShow: true);
            layers.Add((FrameRenderer.LayersDrawn, FrameRenderer.LayersShown));
            DrawWhole(whole);
            Assert.InRange(PixelDifference.Largest(shown, whole), 0, Rounding);
        }

        // The backdrop with the stone, then a screenful a frame. After the change, the stretch up to the first screenful is drawn
        // anew and shown, and then the stretch from the last screenful to the panel.
        Assert.Equal([(1, 0), (1, 0), (1, 0), (1, 0), (1, 1), (1, 1), (1, 2), (0, 2)], layers);
    });

    [Fact]
    public void A_stretch_that_grows_past_its_layer_keeps_the_layer_and_what_it_gained_gets_one_of_its_own() => Play((game, scene) =>
    {
        // Six still flags and the panel in front of a sprite that moves through every frame.
        scene.Sparks.Object.SetActive(false);
        Stage.Spawn(new SpriteRenderer("White") { SortingOrder = 2 }).Object.TweenPosition(new Vector2(5f, 3f), 3f);
        var flags = new[] { 3, 4, 5, 6, 7, 8 }.Select(order => Stage.Spawn(new SpriteRenderer("Flag") { SortingOrder = order }.At(order - 6f, -2f)))
            .ToArray();
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame();
        using var shown = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        List<(int Drawn, int Shown)> layers = [];
        for (var frame = 0; frame < 40; frame++)
        {
            // It splits the flags' stretch in two, which becomes one again once it has held still for long enough.
            if (frame == 2)
                flags[3].Color = new Color(1f, 0.5f, 0.5f);

            game.Step();
            FrameRenderer.Draw(kept, shown.Canvas, info.Size, Viewport, info.ColorType, mustShow: false);
            layers.Add((FrameRenderer.LayersDrawn, FrameRenderer.LayersShown));
            DrawWhole(whole);
            Assert.InRange(PixelDifference.Largest(shown, whole), 0, Rounding);
        }

        // All that is new, then the flags with the panel once the sprite moves, then the two stretches around the change. When
        // the stretch before the change grows again, its layer is still shown, and only the flags from the changed one on are
        // drawn into a layer of their own.
        Assert.Equal([(1, 1), (1, 1), (1, 1), (1, 2)], layers[..4]);
        Assert.All(layers[4..], frame => Assert.Equal(2, frame.Shown));
        Assert.Equal(1, layers[4..].Sum(frame => frame.Drawn));
    });

    [Fact]
    public void A_layer_unused_for_a_while_lets_its_bitmap_go_and_one_is_made_again_when_needed() => Play((game, scene) =>
    {
        scene.Sparks.Object.SetActive(false);
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var shown = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        int LayersAfter(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                game.Step();
                FrameRenderer.Draw(shown.Canvas, Viewport);
            }

            DrawWhole(whole);
            Assert.InRange(PixelDifference.Largest(shown, whole), 0, Rounding);
            return FrameRenderer.LayersKept;
        }

        var kept = LayersAfter(3);
        Assert.InRange(kept, 1, 6);

        // With nothing to show, no layer is used.
        var roots = Stage.ActiveScene.RootList.ToArray();
        foreach (var root in roots)
            root.SetActive(false);

        Assert.Equal((kept, 0), (LayersAfter(119), LayersAfter(1)));

        foreach (var root in roots)
            root.SetActive(true);

        Assert.Equal(kept, LayersAfter(3));
    });

    [Fact]
    public void A_window_that_keeps_its_picture_draws_changes_over_most_of_the_screen_in_one_pass_and_shows_only_them() => Play((game, _) =>
    {
        var canvas = Stage.Spawn(new Canvas(1));
        Image At(float x, float y, float size) => canvas.Object.Add(new Image("Flag").Sized(size * 1.3f, size).At(x, y));
        var (top, bottom, high, low) = (At(0f, 500f, 750f), At(0f, -500f, 750f), At(-450f, 900f, 60f), At(450f, -900f, 60f));
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame { IsWindow = true };
        using var window = SKSurface.Create(info);
        using var shown = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        (string Name, SceneObject[] Moved, int Passes, int Shown)[] frames =
        [
            ("the first frame", [], 1, 1),
            ("two large pictures moved", [top, bottom], 1, 2),
            ("two small ones moved", [high, low], 2, 2),
        ];
        foreach (var (name, moved, passes, parts) in frames)
        {
            foreach (var picture in moved)
                picture.LocalPosition += new Vector2(20f, 0f);

            game.Step();
            Assert.True(FrameRenderer.Draw(kept, window.Canvas, info.Size, Viewport, info.ColorType, mustShow: false), name);
            Assert.Equal((name, passes, parts), (name, FrameRenderer.Passes, kept.Changed.Length));
            Show(kept.Changed, window, shown);
            DrawWhole(whole);
            Assert.InRange(PixelDifference.Largest(shown, whole), 0, Rounding);
        }
    });

    [Fact]
    public void A_layer_of_pale_pictures_whose_parts_overlap_is_shown_only_where_they_lie_and_looks_as_if_drawn_whole() => Play((game, _) =>
    {
        // At the game's own size a wide bar along the top and a tall one down the side are shown from the layer apart, and
        // meet in a corner.
        var canvas = Stage.Spawn(new Canvas(1));
        void Bar(float x, float y, float width, float height) =>
            canvas.Object.Add(new Image("White") { Color = new Color(0.4f, 0.8f, 1f, 0.5f) }.Sized(width, height).At(x, y));
        Bar(-40f, 800f, 1000f, 120f);
        Bar(420f, 0f, 120f, 1700f);
        Bar(-300f, -600f, 200f, 200f);
        for (var frame = 0; frame < 3; frame++)
            game.Step();

        using var layeredImage = FrameRenderer.Photograph();
        using var layered = SKBitmap.FromImage(layeredImage);
        Assert.True(FrameRenderer.LayersShown > 0, "The bars were not shown from a layer.");
        FrameRenderer.UsesLayers = false;
        using var wholeImage = FrameRenderer.Photograph();
        using var whole = SKBitmap.FromImage(wholeImage);
        FrameRenderer.UsesLayers = true;
        Assert.InRange(PixelDifference.Largest(layered, whole), 0, Rounding);
    });

    [Fact]
    public void A_layer_that_scrolls_is_moved_with_its_content_and_shows_a_change_inside_it_on_the_next_frame() => Play((game, scene) =>
    {
        var (scroll, content, numbers) = Column();
        using var window = new KeptWindow();
        // How many layers the frame drew anew, and how many it moved; none if it was not drawn.
        (int Drawn, int Moved) Next(string after) => window.Next(game, after) ? (FrameRenderer.LayersDrawn, FrameRenderer.LayersMoved) : (0, 0);

        // The content's layer first, as it has the most pictures; the world's and the panel's when a frame is drawn again.
        Assert.Equal([(1, 0), (0, 0)], [Next("the first frame"), Next("a frame at rest")]);

        // Down and back up, by whole device pixels and by parts of one, far enough for pictures to come into sight, and once so
        // far that the layer is brought along. A fifth of a pixel's move is not seen.
        float[] scrolls = [40f, 37.3f, 0.4f, 55.55f, 120f, -20f, 12.5f, 300f, 500f, -64.2f, 8f];
        List<(int, int)> frames = [];
        foreach (var by in scrolls)
        {
            scroll.Offset += by;
            frames.Add(Next($"a scroll by {by}"));
        }

        Assert.Equal([(1, 1), (0, 1), (0, 0), .. Enumerable.Repeat((0, 1), 8)], frames);

        // Changes inside the layer while it moves, and one while it holds still.
        numbers[8].Object.SiblingIndex = 16;
        scroll.Offset -= 25f;
        Next("a number put behind its picture as the content moved");
        numbers[6].Text = "42";
        scroll.Offset += 30f;
        Next("a number changed as the content moved");
        numbers[7].Color = Color.White;
        Next("a number's colour changed");
        content.Children[18].LocalScale = new Vector2(1.2f);
        Next("a picture grown");

        // Where a clip's edge crosses a slanted edge, its pixels may come out otherwise: once such pictures hold still in the
        // layer, it is no longer moved.
        foreach (var row in (int[])[10, 12, 14, 16])
            content.Children[row].LocalRotation = 10f;

        List<int> moves = [];
        for (var frame = 0; frame < 40; frame++)
        {
            scroll.Offset += 9f;
            moves.Add(Next($"frame {frame} of a scroll past slanted pictures").Moved);
        }

        Assert.Equal([0, 0, 0, 0, 0], moves.TakeLast(5));
    });

    /// <param name="changes">Whether a number that came into sight as the layer was brought along is put behind the pictures before the new picture is shown.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_layer_brought_along_as_it_scrolls_is_shown_once_drawn_and_given_up_if_what_it_holds_changed_meanwhile(bool changes) =>
        Play((game, _) =>
        {
            var (scroll, _, numbers) = Column();
            using var window = new KeptWindow();
            (int Drawn, int Moved, int Brought) Next(string after)
            {
                window.Next(game, after);
                return (FrameRenderer.LayersDrawn, FrameRenderer.LayersMoved, FrameRenderer.LayersBrought);
            }

            // The content's layer, and the world's and the panel's once a frame is drawn again.
            Next("the first frame");
            scroll.Offset += 40f;
            Next("a short scroll");
            var clip = scroll.Object.WorldRect;
            var unseen = numbers.Where(number => !number.Bounds.Overlaps(clip)).ToList();
            scroll.Offset += 800f;
            Assert.Equal((0, 1, 1), Next("a scroll that takes most of the layer out of sight"));

            // The new picture holds a number that came into sight, which the picture shown does not.
            var cameIntoSight = unseen.First(number => number.Bounds.Intersection(clip) == number.Bounds);
            if (changes)
                cameIntoSight.Object.SiblingIndex = 0;

            List<(int, int, int)> frames = [];
            for (var frame = 0; frame < 6; frame++)
            {
                scroll.Offset += 6f;
                frames.Add(Next($"frame {frame} after the layer was brought along"));
            }

            // Put behind the pictures, the number is drawn otherwise than the picture brought along holds it, and that is given up
            // once drawn: another is brought along in its place. The picture shown does not hold the number.
            (int, int, int)[] expected = changes
                ? [(0, 1, 0), (0, 1, 0), (0, 1, 0), (0, 1, 1), (0, 1, 0), (0, 1, 0)]
                : [.. Enumerable.Repeat((0, 1, 0), 6)];
            Assert.Equal(expected, frames);

            // Flung on before the picture brought along is done, as the one shown goes out of sight: that one is finished at once.
            scroll.Offset += 800f;
            Next("a scroll that takes most of the layer out of sight");
            scroll.Offset += 1000f;
            Assert.Equal((0, 1, 1), Next("a fling"));
        });

    /// <param name="scrolls">Whether the content scrolls meanwhile, far enough for its layer to be brought along, or holds still.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_number_and_a_picture_that_change_now_and_then_inside_a_layer_that_scrolls_are_drawn_where_they_lie_and_the_layer_is_kept(bool scrolls) =>
        Play((game, _) =>
        {
            var (scroll, content, numbers) = Column();
            using var window = new KeptWindow();
            (int Drawn, int Brought) Next(string after)
            {
                window.Next(game, after);
                return (FrameRenderer.LayersDrawn, FrameRenderer.LayersBrought);
            }

            // The content's layer, and the world's and the panel's, once a frame is drawn again.
            for (var frame = 0; frame < 4; frame++)
            {
                scroll.Offset += 10f;
                Next("a short scroll");
            }

            // The lowest number in sight changes in a few frames in a row, and the picture behind it shrinks; a large pale picture
            // comes last, in sight. After they held still for longer than a stretch waits for one that changed, the picture changes as the
            // layer is brought along, while the picture brought along is made, as it is shown, and at last back to what it was as
            // the layer was brought along, which that picture shows.
            var clip = scroll.Object.WorldRect;
            var number = numbers.Last(number => number.Bounds.Intersection(clip) == number.Bounds);
            var picture = content.Children[number.Object.SiblingIndex - 1].Get<Image>()!;
            Color[] colours = [new Color(1f, 0f, 0f), new Color(0f, 0.5f, 0f), new Color(0f, 0f, 1f)];
            var changes = new Dictionary<int, Action>
            {
                [0] = () => number.Text = "1",
                [1] = () => number.Text = "22",
                [2] = () => number.Text = "333",
                [6] = () => number.Text = "4",
                [11] = () => number.Text = "55",
                [12] = () => number.Text = "6",
                [13] = () => number.Text = "777",
                [20] = () => picture.Object.LocalScale = new Vector2(0.8f),
                [30] = () => content.Add(new Image("Flag") { Color = new Color(1f, 1f, 1f, 0.6f) }.Sized(900f, 600f).Anchored(Anchor.Top, 0f, -1100f)),
                [43] = () => picture.Color = colours[0],
                [45] = () => picture.Color = colours[1],
                [47] = () => picture.Object.LocalScale = new Vector2(1.1f),
                [48] = () => picture.Color = colours[2],
                [60] = () => (picture.Color, picture.Object.LocalScale) = (colours[0], new Vector2(0.8f)),
            };
            List<(int Drawn, int Brought)> frames = [];
            for (var frame = 0; frame < 80; frame++)
            {
                scroll.Offset += scrolls ? 9f : 0f;
                if (changes.TryGetValue(frame, out var change))
                    change();

                frames.Add(Next($"frame {frame}, {(changes.ContainsKey(frame) ? "which changed something" : "after something changed")}"));
            }

            Assert.Equal(new int[80], frames.Select(frame => frame.Drawn));
            Assert.Equal(scrolls ? [43] : [], frames.Index().Where(frame => frame.Item.Brought > 0).Select(frame => frame.Index));
        });

    /// <param name="passCost">What a pass costs on the surface, in pixels.</param>
    /// <param name="passes">In how many passes a frame is drawn where four small pictures in the corners moved.</param>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(Damage.PassCostOnCpu, 2)]
    [InlineData(216 * 384, 1)]
    public void A_window_that_keeps_its_picture_draws_changes_in_several_places_in_as_many_passes_as_its_pass_cost_allows(int passCost,
        int passes) => Play((game, _) =>
    {
        var canvas = Stage.Spawn(new Canvas(1));
        var corners = new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) }
            .Select(corner => canvas.Object.Add(new Image("Flag").Sized(130f, 100f).At(corner.Item1 * 440f, corner.Item2 * 840f)))
            .ToArray();
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame { IsWindow = true, PassCost = passCost };
        using var window = SKSurface.Create(info);
        using var shown = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        for (var frame = 0; frame < 2; frame++)
        {
            foreach (var corner in corners)
                corner.Object.LocalPosition += new Vector2(frame * 20f, 0f);

            game.Step();
            Assert.True(FrameRenderer.Draw(kept, window.Canvas, info.Size, Viewport, info.ColorType, mustShow: false));
            Show(kept.Changed, window, shown);
            DrawWhole(whole);
            Assert.InRange(PixelDifference.Largest(shown, whole), 0, Rounding);
        }

        Assert.Equal((passes, passes), (FrameRenderer.Passes, kept.Changed.Length));
    });

    /// <summary>
    /// Where an opaque picture fills what is drawn again, neither what lay there before nor what it hides is drawn; where it
    /// lets something through, is turned, or ends inside the change, both are. A square goes from the middle of the picture,
    /// which is wider than the screen, over its lower edge, which lies between device pixels.
    /// </summary>
    [Theory]
    [InlineData("upright", 1f, 0f, true)]
    [InlineData("faded", 0.6f, 0f, false)]
    [InlineData("turned", 1f, 2f, false)]
    public void What_an_opaque_picture_hides_is_left_out_where_it_fills_the_change_and_the_frame_looks_as_if_drawn_whole(string name,
        float alpha, float degrees, bool hides) => Play((game, scene) =>
    {
        scene.Sparks.Enabled = scene.Stone.Enabled = false;
        scene.Group.Object.SetActive(false);
        scene.Backdrop.Alpha = alpha;
        scene.Backdrop.Object.LocalPosition = new Vector2(0.013f, -0.021f);
        scene.Backdrop.Object.LocalScale = new Vector2(6f, 4f);
        scene.Backdrop.Object.LocalRotation = degrees;
        var hidden = Stage.Spawn(new Counted { SortingOrder = -2 });
        var square = Stage.Spawn(new SpriteRenderer("White") { SortingOrder = 1 });
        square.Object.LocalScale = new Vector2(0.2f);
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame { IsWindow = true };
        using var window = SKSurface.Create(info);
        using var shown = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        (float Down, bool IsInside)[] frames = [(0f, false), (1f, true), (2f, true), (3.9f, false), (1f, false)];
        foreach (var (down, isInside) in frames)
        {
            square.Object.LocalPosition = new Vector2(0.37f, -down);
            game.Step();
            hidden.Draws = 0;
            Assert.True(FrameRenderer.Draw(kept, window.Canvas, info.Size, Viewport, info.ColorType, mustShow: false));
            Show(kept.Changed, window, shown);
            Assert.Equal((name, down, isInside && hides ? 1 : 2), (name, down, hidden.Draws));
            DrawWhole(whole);
            Assert.InRange(PixelDifference.Largest(shown, whole), 0, Rounding);
        }
    });

    /// <summary>
    /// A cover that stops being opaque hides what lies behind it with its picture, so that is left out; unless the cover is about
    /// to lift, when it is drawn under the picture all the same, and the frame looks no different.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void What_a_lifting_cover_hides_is_drawn_under_it_and_the_frame_looks_the_same(bool isLifting, int draws) => Play((game, scene) =>
    {
        var hidden = Stage.Spawn(new Counted());
        var cover = Stage.Spawn(new Canvas(1) { IsOpaque = true });
        cover.Object.Add(new Image("White").Stretched());
        var info = new SKImageInfo(Viewport.Width, Viewport.Height);
        using var kept = new KeptFrame { IsWindow = true };
        using var window = SKSurface.Create(info);
        using var shown = SKSurface.Create(info);
        using var whole = SKSurface.Create(info);
        game.Step();
        Assert.True(FrameRenderer.Draw(kept, window.Canvas, info.Size, Viewport, info.ColorType, mustShow: false));
        Show(kept.Changed, window, shown);

        // It moves, as a scene coming in does, so it is not kept in a layer.
        (cover.IsOpaque, cover.IsLifting, hidden.Draws) = (false, isLifting, 0);
        hidden.Object.LocalPosition = new Vector2(1f, 0f);
        game.Step();
        Assert.True(FrameRenderer.Draw(kept, window.Canvas, info.Size, Viewport, info.ColorType, mustShow: false));
        Show(kept.Changed, window, shown);
        Assert.Equal(draws, hidden.Draws);
        DrawWhole(whole);
        Assert.InRange(PixelDifference.Largest(shown, whole), 0, Rounding);
    });

    /// <summary>A column of pictures and numbers that scrolls, under a header and over a foot, in front of the panel.</summary>
    private static (ScrollView Scroll, SceneObject Content, List<Label> Numbers) Column()
    {
        var content = new SceneObject("Content").Sized(0f, 4000f);
        List<Label> numbers = [];
        for (var row = 0; row < 14; row++)
        {
            var x = (row % 3 - 1) * 280f;
            content.Add(new Image(row % 2 == 0 ? "Flag" : "White") { Color = new Color(1f, 0.9f, 0.7f) }
                .Sized(330f, 220f).Anchored(Anchor.Top, x, -60f - 270f * row));
            numbers.Add(content.Add(new Label($"{row}", 110f) { Color = Color.Black }.Anchored(Anchor.Top, x, -110f - 270f * row)));
        }

        return (Stage.Spawn(new Canvas(1)).Object.Add(new ScrollView(content).Stretched(top: 333f, bottom: 150f)), content, numbers);
    }

    /// <summary>A window that keeps its pixels, shown only where each frame changed, as the player sees it.</summary>
    private sealed class KeptWindow : IDisposable
    {
        private readonly SKImageInfo _info = new(Viewport.Width, Viewport.Height);
        private readonly KeptFrame _kept = new() { IsWindow = true };
        private readonly SKSurface _window, _shown, _whole;

        public KeptWindow() => (_window, _shown, _whole) = (SKSurface.Create(_info), SKSurface.Create(_info), SKSurface.Create(_info));

        /// <summary>Steps the game and draws its frame, which must look as if drawn whole; whether it was drawn.</summary>
        public bool Next(GameDriver game, string after)
        {
            game.Step();
            var isDrawn = FrameRenderer.Draw(_kept, _window.Canvas, _info.Size, Viewport, _info.ColorType, mustShow: false);
            Show(_kept.Changed, _window, _shown);
            DrawWhole(_whole);
            var difference = PixelDifference.Largest(_shown, _whole);
            Assert.True(difference <= Rounding, $"After {after} the frame shown differs by {difference} from the frame drawn whole.");
            return isDrawn;
        }

        public void Dispose()
        {
            _kept.Dispose();
            _window.Dispose();
            _shown.Dispose();
            _whole.Dispose();
        }
    }

    /// <summary>Copies only the parts said to have changed from the drawn frame to what the window shows, as a window does.</summary>
    private static void Show(ReadOnlySpan<SKRectI> changed, SKSurface drawn, SKSurface shown)
    {
        foreach (var part in changed)
        {
            shown.Canvas.Save();
            shown.Canvas.ClipRect(part);
            drawn.Draw(shown.Canvas, 0, 0, null);
            shown.Canvas.Restore();
        }
    }

    /// <summary>The same frame drawn from nothing, with no layers kept: what every frame shown must match.</summary>
    private static void DrawWhole(SKSurface whole)
    {
        FrameRenderer.UsesLayers = false;
        FrameRenderer.Draw(whole.Canvas, Viewport);
        FrameRenderer.UsesLayers = true;
    }

    private static void Play(Action<GameDriver, Fixture> play)
    {
        static string Svg(string shapes) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">{shapes}</svg>""";

        using var device = ScratchContent.DeviceWith(
            ("art/Flag.svg", Svg("""<rect width="200" height="200" fill="#00f"/><rect width="100" height="200" fill="#f00"/>""")),
            ("art/White.svg", Svg("""<rect width="200" height="200" fill="#fff"/>""")));
        device.Run(game => play(game, new Fixture()));
    }

    /// <summary>A picture that counts how often it is traced or drawn.</summary>
    private sealed class Counted : Renderer
    {
        private readonly Sprite _sprite = Sprite.Load("Flag")!;

        public int Draws { get; set; }

        public override Rect LocalBounds => Rect.Around(Vector2.Zero, new Vector2(7f));

        protected internal override void Draw(DrawContext context)
        {
            Draws++;
            context.DrawSprite(_sprite, LocalBounds);
        }
    }

    /// <summary>A backdrop in the world behind a stone and sparks and, on a canvas, a panel with a number and a dial.</summary>
    private sealed class Fixture
    {
        public Fixture()
        {
            Backdrop = Stage.Spawn(new SpriteRenderer("Flag") { SortingOrder = -1 });
            Backdrop.Object.LocalScale = new Vector2(4f);
            Stone = Stage.Spawn(new SpriteRenderer("White").At(-3f, 6f));
            Sparks = Stage.Spawn(new ParticleEmitter("Flag")
            {
                Area = new Vector2(900f, 1600f),
                Lifetime = 5f,
                Speed = (200f, 300f),
                Scale = 0.3f,
                FadeIn = 0f,
                SortingOrder = 2,
            });
            var canvas = Stage.Spawn(new Canvas());
            Group = canvas.Object.Add(new CanvasGroup().Sized(600, 400));
            Panel = Group.Object.Add(new Image("White").Stretched());
            Number = Group.Object.Add(new Label("12", 120f) { Color = Color.Black });
            Dial = Group.Object.Add(new Image("Flag") { FillMode = FillMode.Radial }.At(250, 150));
        }

        public SpriteRenderer Backdrop { get; }

        public SpriteRenderer Stone { get; }

        public ParticleEmitter Sparks { get; }

        public CanvasGroup Group { get; }

        public Image Panel { get; }

        public Label Number { get; }

        public Image Dial { get; }
    }
}
