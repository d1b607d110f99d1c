namespace Velmora.Engine;

/// <summary>A renderer with what it inherits from the objects above it.</summary>
/// <param name="Canvas">The nearest canvas; null in the world.</param>
/// <param name="View">From the world to the screen.</param>
/// <param name="Clip">The part of the screen that it may cover.</param>
public readonly record struct DrawItem(Renderer Renderer, Canvas? Canvas, Matrix3x2 View, Rect Clip, float Alpha, bool BlocksPointer)
{
    /// <summary>The nearest object above it, or its own, that <see cref="SceneObject.MovesAsOne"/>.</summary>
    public SceneObject? Mover { get; init; }

    /// <summary>The part of the screen that the mover may cover, which does not move with it.</summary>
    public Rect MoverClip { get; init; }

    /// <summary>Whether an object between it and the mover clips its children, to a part that moves with the mover.</summary>
    public bool IsClippedInside { get; init; }

    /// <summary>From the renderer's own space to the screen.</summary>
    public Matrix3x2 ToScreen => Renderer.Object.WorldMatrix * View;
}
