using SkiaSharp;

namespace Gridwalker.Desktop;

/// <summary>What the drawing library is told once in the process, before anything is drawn.</summary>
internal static class DrawingLibrary
{
    /// <summary>
    /// Until it is told to look at the processor, the drawing library draws on the CPU with the routines that every x64 processor
    /// runs, at about half the speed of those made for this one; they round a channel by one at most otherwise. It must be told
    /// before anything is drawn, as drawing picks up its routines one at a time. Telling it again does nothing.
    /// </summary>
    public static void UseThisProcessor() => SKGraphics.Init();
}
