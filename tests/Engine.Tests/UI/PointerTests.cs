/*
 * Sends taps, drags and wheel turns through the headless game and checks who receives them:
 * buttons, scroll views or the colliders behind the canvas. The targets lie around the middle of
 * the screen, so the tests vary what covers that point, where the pointer is let go, or how far it
 * is dragged. The last test asks the hit search directly and measures what it allocates.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class PointerTests
{
    private static readonly Vector2 Middle = Screen.Size / 2f;

    [Fact]
    public void A_tap_goes_to_the_frontmost_thing_that_takes_it() => Headless.Run(game =>
    {
        List<string> taps = [];
        Button Named(string name) => new Button(() => taps.Add(name)).Sized(200, 200);
        var (front, group, mask) = (Named("front"), new CanvasGroup(), new Mask().Sized(200, 200));
        // The red image comes after the group and covers the button, yet it does not take the
        // pointer and must not stop the tap.
        Stage.Spawn(new Canvas(1).With(group.With(mask.With(front)), Image.Solid(Color.Red).Stretched()));
        Stage.Spawn(new Canvas(0).With(Named("back")));
        // Changes stay in force from one call to the next; only the list of taps is emptied.
        string Tap(Action change)
        {
            change();
            taps.Clear();
            // 80 to the right is inside a button 200 wide but outside the mask once that is 100
            // wide and reaches only 50.
            game.Tap(Middle + new Vector2(80, 0));
            return string.Join(",", taps);
        }

        Assert.Equal("front", Tap(() => { }));
        // A button that is switched off still swallows the tap, so nothing reaches the one behind.
        // Only a group that does not block the pointer, or a mask that cuts the button away, lets
        // it through.
        Assert.Equal("", Tap(() => front.Interactable = false));
        Assert.Equal("", Tap(() => (front.Interactable, group.Interactable) = (true, false)));
        Assert.Equal("back", Tap(() => group.BlocksPointer = false));
        Assert.Equal("front", Tap(() => group.Interactable = group.BlocksPointer = true));
        Assert.Equal("back", Tap(() => mask.Sized(100, 100)));
    });

    /// <summary>
    /// The button reaches 100 to either side: letting go at 90 still clicks, at 150 it does not,
    /// and a cancelled press never does, even on the spot.
    /// </summary>
    [Theory]
    [InlineData(PointerPhase.Up, 0f, 1)]
    [InlineData(PointerPhase.Up, 90f, 1)]
    [InlineData(PointerPhase.Up, 150f, 0)]
    [InlineData(PointerPhase.Cancel, 0f, 0)]
    public void A_press_clicks_only_if_it_is_let_go_over_its_button(PointerPhase end, float slip, int expected) => Headless.Run(game =>
    {
        var (clicks, face) = (0, new SceneObject());
        Stage.Spawn(new Canvas().With(new Button(() => clicks++) { Face = face }.Sized(200, 200).With(face)));

        game.Press(Middle);
        // The face sinks while pressed and must be back at zero half a second after the end,
        // whichever way the press ended.
        Assert.True(face.LocalPosition.Y < 0f);
        Input.Queue(new PointerInput(end, Middle + new Vector2(slip, 0)));
        game.Wait(0.5f);

        Assert.Equal((expected, Vector2.Zero), (clicks, face.LocalPosition));
    });

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("surface", true)]
    [InlineData("button", false)]
    [InlineData("panel", false)]
    public void A_press_reaches_colliders_unless_a_control_or_a_panel_covers_them(string cover, bool reaches) => Headless.Run(game =>
    {
        var pressed = false;
        Stage.Spawn(new CircleCollider(1f)).Pressed += () => pressed = true;
        // The last arm serves two cases: "nothing" is an image that covers the screen without
        // taking the pointer, "panel" the same image taking it.
        Component front = cover switch
        {
            "surface" => new HitArea(),
            "button" => new Button(),
            _ => new Image { TakesPointer = cover == "panel" },
        };
        Stage.Spawn(new Canvas().With(front.Stretched()));

        game.Tap(Middle);

        Assert.Equal(reaches, pressed);
    });

    [Fact]
    public void A_list_follows_a_drag_without_clicking_then_coasts_and_springs_back() => Headless.Run(game =>
    {
        var clicks = 0;
        var view = new ScrollView(new Button(() => clicks++).Sized(0, 3000)).Sized(800, 1000);
        Stage.Spawn(new Canvas(Stage.Spawn(new Camera())).With(view));

        game.Drag(Middle, Middle + new Vector2(0, 400));
        // The content follows the finger nearly one to one, with some play for the start of the
        // drag.
        Assert.InRange(view.Offset, 370f, 430f);
        game.Wait(3f);
        // The list coasts on after the release, still short of its end at 3000 - 1000 = 2000.
        Assert.InRange(view.Offset, 600f, 1200f);
        Assert.Equal(0, clicks);

        view.Progress = 0f;
        game.Drag(Middle, Middle - new Vector2(0, 400));
        // Dragging 400 beyond the start moves the list by at most half of that, after which it
        // springs back to exactly 0.
        Assert.InRange(view.Offset, -200f, -50f);
        game.Wait(1.5f);
        Assert.Equal(0f, view.Offset);

        game.Wheel(Middle, -100f);
        game.Wait(1f);
        // A wheel turn far past the end is held at the limit of 2000.
        Assert.Equal(2000f, view.Offset, 0.1f);
        game.Tap(Middle);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void The_first_press_into_a_scene_fuller_than_any_before_finds_its_room_made() => Headless.Run(game =>
    {
        var crowd = Stage.Spawn(new Canvas());
        void Add() => crowd.Object.Add(Image.Solid(Color.Red).Sized(10, 10)).TakesPointer = true;

        // Once with one, so that the search has been run through before the crowd comes.
        Add();
        Assert.Equal(crowd.Object, Pointer.HitAt(Middle)?.Parent);
        for (var i = 0; i < 1500; i++)
            Add();

        // The frame's drawing collects the crowd; the frame after it has no press.
        new DrawList().Collect();
        game.Step(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // All 1501 images lie under this point. Their room must have been made by the collecting
        // before, not by this first search, so that a press costs no allocation.
        var hit = Pointer.HitAt(Middle);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((crowd.Object, 0L), (hit?.Parent, allocated));
    });
}
