namespace Velmora.Engine;

/// <summary>Tells which sides of a rectangle follow the content: those that are not stretched and that no one else has set.</summary>
internal struct AutoSize
{
    private Vector2 _lastSet;

    public readonly bool FollowsWidth(SceneObject target) =>
        target.AnchorMin.X == target.AnchorMax.X && (target.SizeDelta.X == 0f || target.SizeDelta.X == _lastSet.X);

    public readonly bool FollowsHeight(SceneObject target) =>
        target.AnchorMin.Y == target.AnchorMax.Y && (target.SizeDelta.Y == 0f || target.SizeDelta.Y == _lastSet.Y);

    public void SetWidth(SceneObject target, float width) => target.SizeDelta = target.SizeDelta with { X = _lastSet.X = width };

    public void SetHeight(SceneObject target, float height) => target.SizeDelta = target.SizeDelta with { Y = _lastSet.Y = height };
}
