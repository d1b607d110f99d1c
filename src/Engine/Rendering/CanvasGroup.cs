namespace Velmora.Engine;

/// <summary>Fades, or takes the pointer away from, everything on its object and below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When false the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>When false the pointer is still stopped, but no handler hears of it.</summary>
    public bool Interactable { get; set; } = true;
}
