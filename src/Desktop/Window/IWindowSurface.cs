using SkiaSharp;

namespace Gridwalker.Desktop;

/// <summary>The pixels of a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>A canvas over the whole window, valid until <see cref="Present"/>; null when there is nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI size);

    /// <summary>The kind of pixel that the canvas holds.</summary>
    SKColorType Kind { get; }

    void Present();
}
