/*
 * Checks the helpers that fit a canvas to the screen's safe area, centre a child of a scroll view
 * and share a drag between two crossed scroll views. Each test builds plain boxes and views on the
 * bare canvas from EmptyStage, acts once, and reads back sizes, positions or offsets.
 */
using DezeZudirov.UIScripts.Base;

namespace Game.Tests.Views;

public class CanvasHelperTests
{
    [Fact]
    public void Bars_and_content_make_room_for_unsafe_margins() => EmptyStage.Run((game, canvas) =>
    {
        // Leaves 68 units free at the bottom and 88 at the top, because y grows upwards. The top
        // bar thus becomes 100 + 88 = 188, while the bottom bar goes from 120 to 170, which is 50
        // more and not the full 68.
        Screen.SafeArea = new Rect(0, 68, Screen.Width, Screen.Height - 68 - 88);
        var (top, bottom, content) = (Kit.Box(0, 100), Kit.Box(0, 120), canvas.Add(Kit.Box(5, 5)));

        var bounds = canvas.Attach(new SetCanvasBounds(top, bottom));
        canvas.Attach(new CanvasSafeArea(content));
        game.Step(2);

        Assert.Equal((188f, 170f, 188f, 170f), (bounds.TOP, bounds.BOTTOM, top.Size.Y, bottom.Size.Y));
        Assert.Equal(68f, content.WorldRect.YMin, 0.01f);
        Assert.Equal(Screen.Height - 88f, content.WorldRect.YMax, 0.01f);
    });

    [Fact]
    public void The_snap_position_centres_a_child_that_has_not_been_laid_out_yet() => EmptyStage.Run((_, canvas) =>
    {
        var child = Kit.Box(100, 300);
        var view = canvas.Add(Kit.VerticalScroll(Kit.Space(2500), child, Kit.Space(2500)));

        // No frame has run since the view was built, so the position has to be worked out without
        // waiting for a layout pass.
        view.Content.LocalPosition = view.GetSnapToPositionToBringChildIntoView(child);

        Assert.Equal(Screen.Size / 2f, child.Position);
    });

    [Theory]
    [InlineData(-400f, 400f, true, false)]
    [InlineData(-100f, 400f, false, true)]
    [InlineData(-30f, 30f, false, false)]
    public void A_drag_steers_the_view_whose_way_it_sets_off(float x, float y, bool sideways, bool down) => EmptyStage.Run((game, canvas) =>
    {
        var (vertical, horizontal) = (Kit.VerticalScroll(Kit.Space(5000)), Kit.HorizontalScroll(Kit.Space(5000)));
        canvas.With(vertical, horizontal).Add(new HitArea().Stretched()).Object.Attach(new ScrollChangeDirection(vertical, horizontal));

        game.Drag(Screen.Size / 2f, Screen.Size / 2f + new Vector2(x, y));

        // An exact diagonal goes to the horizontal view, and a drag of 30 each way moves neither.
        Assert.Equal((sideways, down), (horizontal.Offset > 0f, vertical.Offset > 0f));
        // The view that loses the drag is switched off; if neither wins, both stay enabled.
        Assert.Equal((!down, !sideways), (horizontal.Enabled, vertical.Enabled));
    });
}
