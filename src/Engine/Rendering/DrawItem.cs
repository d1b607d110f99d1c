namespace Velmora.Engine;

/// <summary>A renderer with what it inherits from the objects above it.</summary>
/// <param name="Canvas">The nearest canvas; null in the world.</param>
/// <param name="View">From the world to the screen.</param>
/// <param name="Clip">The part of the screen that it may cover.</param>
public readonly record struct DrawItem(Renderer Renderer, Canvas? Canvas, Matrix3x2 View, Rect Clip, float Alpha, bool BlocksPointer)
{
    /// <summary>From the renderer's own space to the screen.</summary>
    public Matrix3x2 ToScreen => Renderer.Object.WorldMatrix * View;
}
