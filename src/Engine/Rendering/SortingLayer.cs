namespace Velmora.Engine;

/// <summary>Back to front.</summary>
public enum SortingLayer
{
    Default,

    /// <summary>Canvases in a camera's space.</summary>
    Interface,
    OVERUI,

    /// <summary>Canvases in screen space.</summary>
    Overlay,
}
