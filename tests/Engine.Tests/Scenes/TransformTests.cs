/*
 * Checks how world placement follows from parents: position, scale and rotation in one test,
 * anchored and stretched rectangles in the other.
 */
namespace Velmora.Engine.Tests;

public class TransformTests
{
    [Fact]
    public void A_child_follows_its_parent_and_can_keep_its_place_under_another()
    {
        var parent = new SceneObject().At(10, 0).Scaled(2f);
        var child = parent.Add(new SceneObject().At(1, 0));
        // The parent's scale doubles the offset: 10 + 2 * 1 = 12. The quarter turn below swings
        // that offset of (2, 0) to (0, 2).
        Assert.Equal(new Vector2(12, 0), child.Position);

        parent.LocalRotation = 90f;
        AssertNear(new Vector2(10, 2), child.Position);

        child.SetParent(new SceneObject().At(-3, 4).Scaled(0.5f).Rotated(30f), keepWorldPlacement: true);
        AssertNear(new Vector2(10, 2), child.Position);
        AssertNear(new Vector2(2, 2), child.WorldScale);
        Assert.Equal(90f, child.Rotation);
    }

    [Fact]
    public void Anchored_rectangles_follow_their_parents_size()
    {
        var panel = new SceneObject().Sized(400, 200);
        var corner = panel.Add(new SceneObject().Sized(40, 20).Anchored(Anchor.TopRight, -10, -5));
        var body = panel.Add(new SceneObject().Stretched(left: 10, top: 20, right: 30, bottom: 40));
        Assert.Equal(new Rect(150, 75, 40, 20), corner.WorldRect);

        panel.Sized(600, 400);

        // The panel's top right is (300, 200), so the corner starts at 300 - 10 - 40 = 250 and 200
        // - 5 - 20 = 175.
        Assert.Equal(new Rect(250, 175, 40, 20), corner.WorldRect);
        Assert.Equal(new Rect(-290, -160, 560, 340), body.WorldRect);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.InRange(Vector2.Distance(expected, actual), 0f, 1e-4f);
}
