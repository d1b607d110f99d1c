/*
 * Reduces the difference between two pictures to one number by comparing their raw bytes in step.
 * Surfaces are first turned into bitmaps, so both overloads share one measure.
 */
using SkiaSharp;

namespace Gridwalker.Harness;

public static class PixelDifference
{
    /// <summary>The most that one channel of one pixel differs between two pictures of one size and kind.</summary>
    public static int Largest(SKBitmap a, SKBitmap b)
    {
        // With equal size and pixel format, the same index means the same channel of the same
        // pixel in both.
        if (a.Info != b.Info)
            throw new ArgumentException($"A picture of {a.Info.Size} cannot be compared with one of {b.Info.Size}.", nameof(b));

        var first = a.GetPixelSpan();
        var second = b.GetPixelSpan();
        var most = 0;
        // Bytes widen to int before subtracting, so 10 against 250 gives -240 and counts as 240
        // instead of wrapping.
        for (var i = 0; i < first.Length; i++)
            most = Math.Max(most, Math.Abs(first[i] - second[i]));

        return most;
    }

    public static int Largest(SKSurface a, SKSurface b)
    {
        using var first = a.Snapshot();
        using var second = b.Snapshot();
        using var firstPixels = SKBitmap.FromImage(first);
        using var secondPixels = SKBitmap.FromImage(second);
        return Largest(firstPixels, secondPixels);
    }
}
