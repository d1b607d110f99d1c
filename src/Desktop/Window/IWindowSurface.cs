using SkiaSharp;

namespace Gridwalker.Desktop;

/// <summary>The pixels of a window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>A canvas over the whole window, valid until <see cref="Present"/>; null when there is nothing to draw on.</summary>
    SKCanvas? Begin(SKSizeI size);

    /// <summary>The kind of pixel that the canvas holds.</summary>
    SKColorType Kind { get; }

    /// <summary>Where the canvas's pixels lie in memory, when it draws on the CPU.</summary>
    SKPixmap? Memory { get; }

    /// <summary>Whether the canvas keeps what was drawn on it from one frame to the next, so that a frame need be shown only where it changed.</summary>
    bool KeepsPixels { get; }

    /// <summary>Shows what was drawn on the canvas since <see cref="Begin"/>.</summary>
    /// <param name="changed">
    /// Where the canvas may differ from the frame shown before, in device pixels from the top left; a surface that does not keep
    /// its pixels shows all of it.
    /// </param>
    void Present(ReadOnlySpan<SKRectI> changed);
}
