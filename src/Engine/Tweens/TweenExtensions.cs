/*
 * Builds tweens from a getter, a setter and an end value. Constructing a tween already puts it on
 * the playing list, so no start call is needed, and the result can still be eased, delayed or
 * looped through its chained methods. The getter runs once, when the first value is applied, and
 * the setter at each step after that. A new tween does not end an earlier one of the same
 * property: both play, and the one made later writes last in a frame.
 */
namespace Velmora.Engine;

/// <summary>The usual tweens. Each ends with the object that it changes.</summary>
public static class TweenExtensions
{
    /// <summary>To a position in the world.</summary>
    public static Tween TweenPosition(this SceneObject target, Vector2 to, float duration) =>
        Vector(target, () => target.Position, value => target.Position = value, to, duration);

    /// <summary>
    /// Reads the position again at each step and replaces only X, so a TweenY can run beside it
    /// with its own duration and ease. The interpolation does not clamp: from 0 to 100, OutBack
    /// passes through about 110.
    /// </summary>
    public static Tween TweenX(this SceneObject target, float to, float duration) =>
        Tween.Value(target, () => target.Position.X, x => target.Position = target.Position with { X = x }, to, duration);

    public static Tween TweenY(this SceneObject target, float to, float duration) =>
        Tween.Value(target, () => target.Position.Y, y => target.Position = target.Position with { Y = y }, to, duration);

    public static Tween TweenLocalPosition(this SceneObject target, Vector2 to, float duration) =>
        Vector(target, () => target.LocalPosition, value => target.LocalPosition = value, to, duration);

    public static Tween TweenAnchoredPosition(this SceneObject target, Vector2 to, float duration) =>
        Vector(target, () => target.AnchoredPosition, value => target.AnchoredPosition = value, to, duration);

    /// <summary>
    /// From (10, 40) to 100, an eased progress of 0.5 sets X to 55 and leaves Y as it is at that
    /// moment.
    /// </summary>
    public static Tween TweenAnchoredX(this SceneObject target, float to, float duration) => Tween.Value(
        target, () => target.AnchoredPosition.X, x => target.AnchoredPosition = target.AnchoredPosition with { X = x }, to, duration);

    public static Tween TweenAnchoredY(this SceneObject target, float to, float duration) => Tween.Value(
        target, () => target.AnchoredPosition.Y, y => target.AnchoredPosition = target.AnchoredPosition with { Y = y }, to, duration);

    public static Tween TweenScale(this SceneObject target, Vector2 to, float duration) =>
        Vector(target, () => target.LocalScale, value => target.LocalScale = value, to, duration);

    public static Tween TweenScale(this SceneObject target, float to, float duration) => target.TweenScale(new Vector2(to), duration);

    /// <summary>
    /// Interpolates the plain number and does not look for the shorter turn: from a rotation read
    /// as 350 to 10, halfway is 180.
    /// </summary>
    public static Tween TweenRotation(this SceneObject target, float degrees, float duration) =>
        Tween.Value(target, () => target.LocalRotation, value => target.LocalRotation = value, degrees, duration);

    /// <summary>
    /// The argument is the SizeDelta to end at, not an amount to add to it.
    /// </summary>
    public static Tween TweenSize(this SceneObject target, Vector2 sizeDelta, float duration) =>
        Vector(target, () => target.SizeDelta, value => target.SizeDelta = value, sizeDelta, duration);

    /// <inheritdoc cref="PathTween"/>
    public static Tween TweenPath(this SceneObject target, IReadOnlyList<Vector2> points, float duration, Action<int>? onWaypoint = null) =>
        new PathTween(target, points, duration, onWaypoint);

    public static Tween TweenColor(this Renderer target, Color to, float duration) =>
        Tween.Between(target, () => target.Color, value => target.Color = value, to, duration, Color.Lerp);

    public static Tween TweenAlpha(this Renderer target, float to, float duration) =>
        Tween.Value(target, () => target.Alpha, value => target.Alpha = value, to, duration);

    public static Tween TweenAlpha(this CanvasGroup target, float to, float duration) =>
        Tween.Value(target, () => target.Alpha, value => target.Alpha = value, to, duration);

    /// <summary>
    /// The material is not what the tween is tied to, so the caller names an owner: its destruction
    /// or a KillAllOf for it ends the tween, and the material keeps the last value set.
    /// </summary>
    public static Tween TweenFloat(this Material target, SceneObject owner, string name, float to, float duration) =>
        Tween.Value(owner, () => target.GetFloat(name), value => target.SetFloat(name, value), to, duration);

    /// <summary>
    /// Writes the whole vector at each step, so two of these on the same name overwrite each other
    /// even if they mean to change different components.
    /// </summary>
    public static Tween TweenVector(this Material target, SceneObject owner, string name, Vector4 to, float duration) =>
        Tween.Between(owner, () => target.GetVector(name), value => target.SetVector(name, value), to, duration, Vector4.Lerp);

    public static Tween TweenColor(this Material target, SceneObject owner, string name, Color to, float duration) =>
        Tween.Between(owner, () => target.GetColor(name), value => target.SetColor(name, value), to, duration, Color.Lerp);

    /// <summary>
    /// Takes the getter rather than a value, so that a delayed tween starts from where the object
    /// is when the delay ends.
    /// </summary>
    private static Tween Vector(SceneObject target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        Tween.Between(target, get, set, to, duration, Vector2.Lerp);
}
