namespace Velmora.Engine;

/// <summary>What a pointer handler is told. Positions are pixels of the screen.</summary>
/// <param name="Delta">The movement since the last event.</param>
/// <param name="IsCancelled">The press ended without the player letting go.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta = default, bool IsCancelled = false)
{
    /// <summary>The pointer in an object's own space.</summary>
    public Vector2 PositionIn(SceneObject target)
    {
        var view = target.GetInParents<Canvas>()?.View ?? Camera.MainView;
        return Matrix3x2.Invert(target.WorldMatrix * view, out var inverse) ? Vector2.Transform(Position, inverse) : Vector2.Zero;
    }
}
