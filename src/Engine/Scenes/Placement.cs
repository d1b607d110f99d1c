/*
 * Placing is done by extension methods that write to a SceneObject's layout, switch or children
 * and hand the target back, so calls chain. The versions for a Component run the SceneObject ones
 * on its object and return the component in its own type. Order matters where one call overwrites
 * or reads what another set, notably the anchors, the pivot and the size.
 */
namespace Velmora.Engine;

/// <summary>Chainable placing, for templates: <c>panel.Add(new Image(icon).Sized(96, 96).Anchored(Anchor.TopLeft, 24, -24))</c>.</summary>
public static class Placement
{
    public static SceneObject Named(this SceneObject target, string name)
    {
        target.Name = name;
        return target;
    }

    /// <summary>Sets the offset from the anchors; for an object of the world, its local position.</summary>
    public static SceneObject At(this SceneObject target, float x, float y)
    {
        target.AnchoredPosition = new Vector2(x, y);
        return target;
    }

    public static SceneObject Sized(this SceneObject target, float width, float height)
    {
        // This is the final size only while both anchors coincide. After Stretched, a width of 96
        // under a parent 200 wide gives 296.
        target.SizeDelta = new Vector2(width, height);
        return target;
    }

    public static SceneObject Scaled(this SceneObject target, float scale)
    {
        target.LocalScale = new Vector2(scale);
        return target;
    }

    public static SceneObject Rotated(this SceneObject target, float degrees)
    {
        target.LocalRotation = degrees;
        return target;
    }

    /// <summary>Pins the object's own such corner or edge to the parent's, at an offset.</summary>
    public static SceneObject Anchored(this SceneObject target, Vector2 anchor, float x = 0, float y = 0)
    {
        // With both anchors at one point the span between them is zero, so SizeDelta alone sets
        // the size.
        target.AnchorMin = target.AnchorMax = target.Pivot = anchor;
        return target.At(x, y);
    }

    /// <summary>Fills the parent, less the margins.</summary>
    public static SceneObject Stretched(this SceneObject target, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        target.AnchorMin = Vector2.Zero;
        target.AnchorMax = Vector2.One;
        target.SizeDelta = new Vector2(-left - right, -top - bottom);
        // The pivot is read here, so changing it afterwards shifts the rectangle. With left 10,
        // right 30 and pivot 0.5, SizeDelta.X is -40 and the offset 10 - 20 = -10; a parent 200
        // wide then holds it from 10 to 170.
        target.AnchoredPosition = new Vector2(left, bottom) + target.SizeDelta * target.Pivot;
        return target;
    }

    public static SceneObject Hidden(this SceneObject target)
    {
        // On an object outside every scene this only clears its own switch, so it stays inactive
        // when added to one later.
        target.SetActive(false);
        return target;
    }

    /// <summary>Adds the children in order.</summary>
    public static SceneObject With(this SceneObject target, params ReadOnlySpan<SceneObject> children)
    {
        // Each child leaves its former parent and goes behind those already here. An ancestor of
        // the target throws, with the earlier children already added.
        foreach (var child in children)
            target.Add(child);

        return target;
    }

    public static T Named<T>(this T target, string name) where T : Component => Keep(target, target.Object.Named(name));

    public static T At<T>(this T target, float x, float y) where T : Component => Keep(target, target.Object.At(x, y));

    public static T Sized<T>(this T target, float width, float height) where T : Component =>
        Keep(target, target.Object.Sized(width, height));

    public static T Scaled<T>(this T target, float scale) where T : Component => Keep(target, target.Object.Scaled(scale));

    public static T Rotated<T>(this T target, float degrees) where T : Component => Keep(target, target.Object.Rotated(degrees));

    public static T Anchored<T>(this T target, Vector2 anchor, float x = 0, float y = 0) where T : Component =>
        Keep(target, target.Object.Anchored(anchor, x, y));

    public static T Stretched<T>(this T target, float left = 0, float top = 0, float right = 0, float bottom = 0)
        where T : Component => Keep(target, target.Object.Stretched(left, top, right, bottom));

    public static T Hidden<T>(this T target) where T : Component => Keep(target, target.Object.Hidden());

    public static T With<T>(this T target, params ReadOnlySpan<SceneObject> children) where T : Component =>
        Keep(target, target.Object.With(children));

    /// <summary>
    /// The change is made while the second argument is evaluated; its result is dropped so that the
    /// chain keeps the type T.
    /// </summary>
    private static T Keep<T>(T component, SceneObject _) => component;
}
