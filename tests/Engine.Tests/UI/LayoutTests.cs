/*
 * Checks that layouts settle within one frame, rest until something relevant changes, wake for
 * each such change, and cost no allocation at rest. Objects are built with fixed sizes, spawned
 * under a row, column or grid, and compared after a step with positions worked out by hand. The
 * grid test calls Layout.Update directly and so needs no running game.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void Nested_layouts_settle_in_the_frame_in_which_they_appear() => Headless.Run(game =>
    {
        // The spring has no width of its own and takes what the row has left over: 400 - 100 - 50
        // - 2 * 10 = 230.
        var (first, spring, last) = (Box(100, 40), Box(0, 10), Box(50, 80));
        spring.Attach(new LayoutItem { Flex = 1 });
        var row = new RowLayout { Spacing = 10 }.With(first, Box(500, 500).Hidden(), spring, last);
        (row.Object.AnchorMin, row.Object.AnchorMax) = (Anchor.Left, Anchor.Right);
        var column = new ColumnLayout { Spacing = 20, Padding = 5 }.With(new SceneObject().Stretched(), Box(400, 100), row);
        // Spawned from a tween, in the middle of the frame, so that nested sizes must be resolved
        // by the layout phase of that same frame.
        Tween.After(null, 0f, () => Stage.Spawn(column));

        game.Step();

        // Width is 400 plus padding of 5 on both sides. Height is 5 + 100 + 20 + 80 + 5, the row
        // being as high as its tallest visible box; the stretched child and the hidden box add
        // neither size nor spacing.
        Assert.Equal(new Vector2(410, 210), column.Object.Size);
        // The row fills the inner width from -200 to 200 and lies between -100 and -20, so a box
        // 40 high centred in it starts at -80.
        Assert.Equal(new Rect(-200, -80, 100, 40), first.WorldRect);
        Assert.Equal(new Rect(150, -100, 50, 80), last.WorldRect);
    });

    [Fact]
    public void A_child_may_be_moved_until_something_changes_size() => Headless.Run(game =>
    {
        var (moved, other) = (Box(100, 100), Box(100, 100));
        Stage.Spawn(new RowLayout().With(moved, other));
        game.Step();

        moved.At(7, 7);
        game.Step();
        Assert.Equal(new Vector2(7, 7), moved.Position);

        // Changes the content of the row, which makes it arrange its children again; the one left
        // is centred and loses its manual position.
        other.Destroy();
        game.Step();
        Assert.Equal(Vector2.Zero, moved.Position);
    });

    [Fact]
    public void A_layout_at_rest_wakes_for_every_kind_of_change() => Headless.Run(game =>
    {
        var (watched, label, other) = (Box(100, 100), new Label("a"), Box(100, 100));
        var row = Stage.Spawn(new RowLayout().With(watched, label, other));
        // Applied in turn to the same row, so each change builds on those before it: "other" is
        // first widened and later hidden. Every one has to shift the watched box.
        Action[] changes =
        [
            () => label.Text = "longer", () => other.Sized(200, 100), () => row.Spacing = 10, () => other.SetActive(false),
            () => row.With(Box(30, 30)), watched.BringToFront, () => label.Object.Attach(new LayoutItem { Ignore = true }),
        ];

        Assert.All(changes, change =>
        {
            // Brings the layout to rest, so that the move seen after the next step is owed to the
            // change alone.
            game.Step(3);
            var before = watched.Position;
            change();
            game.Step();
            Assert.NotEqual(before, watched.Position);
        });
    });

    [Fact]
    public void A_grid_centres_its_short_last_row()
    {
        var grid = new GridLayout(2, new Vector2(100, 50)) { Spacing = 10 }.With(Box(1, 1), Box(1, 1), Box(1, 1));

        Layout.Update(grid);

        // Two columns of 100 with a gap of 10 have their centres at -55 and 55, two rows of 50 at
        // 30 and -30. The single last cell goes to 0, and the children's own size of 1 plays no
        // part.
        Assert.Equal([new(-55, 30), new(55, 30), new(0, -30)], grid.Object.Children.Select(cell => cell.Position));
    }

    [Fact]
    public void A_screen_at_rest_allocates_nothing() => Headless.Run(game =>
    {
        var list = new ColumnLayout();
        for (var i = 0; i < 20; i++)
            list.With(new RowLayout().Sized(300, 0)
                .With(new Label("A rather long label"), new Label("Wrapped text").Sized(150, 0), new Button()));
        Stage.Spawn(new Canvas().With(new ScrollView(list).Stretched()));
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(108, 192));
        // Made once and reused, because a new delegate in each frame would itself count as
        // allocation.
        Action draw = () => FrameRenderer.Draw(surface.Canvas, SkiaSharp.SKRect.Create(108, 192));
        long BytesOfFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 10; frame++)
                GameLoop.Step(game.FrameSeconds, draw);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A warm-up whose result is ignored: building, layout and text drawing allocate the first
        // time.
        BytesOfFrames();

        // The runtime may allocate once on this thread while it recompiles hot code; an allocating frame shows in every try.
        Assert.Equal(0, Math.Min(BytesOfFrames(), Math.Min(BytesOfFrames(), BytesOfFrames())));
    });

    private static SceneObject Box(float width, float height) => new SceneObject().Sized(width, height);
}
