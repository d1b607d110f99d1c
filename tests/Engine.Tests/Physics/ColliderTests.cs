/*
 * Checks collider overlap, contact events and presses. Overlap is asked of the shapes directly,
 * while contacts are gathered as sentences while the game steps. Presses go from screen pixels
 * through the camera into the world, and a button in front takes them first.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class ColliderTests
{
    /// <summary>
    /// The box becomes 4 by 2, so its side is at x = 2 and its corner at (2, 1). A circle of radius
    /// 1 at 2.9 reaches 1.9 and overlaps; at (2.6, 1.6) it is 0.85 from the corner, at (2.8, 1.8)
    /// 1.13. The scale of -2 counts as a radius of 2.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 0f, 1f, true)]
    [InlineData(3.1f, 0f, 1f, false)]
    [InlineData(2.6f, 1.6f, 1f, true)]
    [InlineData(2.8f, 1.8f, 1f, false)]
    [InlineData(3.9f, 0f, -2f, true)]
    public void A_circle_meets_the_sides_and_corners_of_a_box(float x, float y, float scale, bool overlaps)
    {
        var (box, circle) = (new BoxCollider(2f, 1f).Scaled(2f), new CircleCollider(1f).At(x, y).Scaled(scale));

        Assert.Equal((overlaps, overlaps), (box.Overlaps(circle), circle.Overlaps(box)));
    }

    [Fact]
    public void A_contact_is_reported_once_to_whoever_may_notice_it() => Headless.Run(game =>
    {
        List<string> contacts = [];
        Collider Spawn(string name, float x, bool isTrigger = false, int layer = 0)
        {
            var collider = Stage.Spawn(new CircleCollider(0.4f) { IsTrigger = isTrigger, Layer = layer }.Named(name).At(x, 0));
            collider.TriggerEntered += other => contacts.Add($"{name} noticed {other.Object.Name}");
            collider.CollisionEntered += other => contacts.Add($"{name} hit {other.Object.Name}");
            return collider;
        }

        var runner = Spawn("runner", 0, isTrigger: true);
        Spawn("trigger", 1, isTrigger: true);
        Spawn("ghost", 2, layer: 1);
        Spawn("disabled", 3).Enabled = false;
        var wall = Spawn("wall", 5);
        // On its way to the wall the runner crosses another trigger, a collider on layer 1 and a
        // disabled one, and none of them may be reported.
        runner.Object.TweenX(5f, 1f);
        game.Wait(2f);
        Assert.Equal(["runner noticed wall"], contacts);

        // Turning the runner off and on forgets its contact, so the wall it still touches is
        // noticed a second time.
        runner.Enabled = false;
        runner.Enabled = true;
        game.Step(2);
        runner.Object.Destroy();
        // The wall disables itself inside its own handler, and the rock must still hear of the
        // same contact.
        wall.CollisionEntered += _ => wall.Enabled = false;
        Spawn("rock", 5);
        game.Step(2);
        Assert.Equal(["runner noticed wall", "runner noticed wall", "wall hit rock", "rock hit wall"], contacts);
    });

    [Fact]
    public void A_press_finds_a_collider_through_the_camera_unless_a_button_is_in_the_way() => Headless.Run(game =>
    {
        Stage.Spawn(new Camera().At(3, 0));
        var presses = 0;
        Stage.Spawn(new BoxCollider(1f, 1f) { Offset = new Vector2(0, 1) }.At(5, 0)).Pressed += () => presses++;

        // With 100 pixels to a unit and the camera at x = 3, the box at x = 5 is 200 right of the
        // middle, at 740. Its offset lifts it to rows 1010 to 1110, so 960 misses and 1060 hits.
        game.Tap(new Vector2(740, 960));
        Assert.Equal(0, presses);
        game.Tap(new Vector2(740, 1060));
        Assert.Equal(1, presses);

        Stage.Spawn(new Canvas().With(new Button().Stretched()));
        game.Tap(new Vector2(740, 1060));
        Assert.Equal(1, presses);
    });
}
