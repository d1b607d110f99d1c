namespace DezeZudirov.UIScripts.Base;

public static class ScrollRectExtensions
{
    /// <summary>The content's local position that brings a child of it to the middle of the view. It may lie beyond either end.</summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollView view, SceneObject child) =>
        view.Viewport.GetSnapToPositionToBringChildIntoView(child);

    /// <summary>The offset that brings a child as near to the middle of the view as the ends allow.</summary>
    public static float OffsetOf(this ScrollView view, SceneObject child) =>
        Math.Clamp(view.GetSnapToPositionToBringChildIntoView(child).Y, 0f, view.MaxOffset);

    /// <inheritdoc cref="GetSnapToPositionToBringChildIntoView(ScrollView, SceneObject)"/>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this SceneObject viewport, SceneObject child)
    {
        Layout.UpdateAll();
        return new Vector2(0f, -(viewport.LocalPosition.Y + child.LocalPosition.Y));
    }
}
