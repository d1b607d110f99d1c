using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// A sprite's bitmap, and where in it there is anything to see. Without a graphics card a clear pixel costs as much to draw
/// as any other, and a layer of scenery is mostly clear.
/// </summary>
internal sealed class Raster
{
    private const int Cell = 16;
    private const int FewestCells = 100;

    /// <summary>Drawing in patches must leave out at least this share of the bitmap to be worth the further calls.</summary>
    private const float LeastSaving = 0.25f;

    private bool _wasOffered;

    public Raster(SKImage image)
    {
        Image = image = MarkedOpaque(image);
        var pixels = image.Width * image.Height;
        if (pixels < FewestCells * Cell * Cell)
            return;

        var patches = FindPatches(image);
        var covered = 0;
        foreach (var patch in patches)
            covered += patch.Width * patch.Height;

        if (covered <= pixels * (1f - LeastSaving))
            Patches = [.. patches];
    }

    /// <summary>What the window draws with; null where frames are drawn on the CPU.</summary>
    public static GRContext? Gpu { get; set; }

    public static Raster Blank { get; } = new(SKImage.FromPixelCopy(new SKImageInfo(1, 1), new byte[sizeof(uint)]));

    public SKImage Image { get; private set; }

    /// <summary>Its bitmap has been let go, and it is drawn no more.</summary>
    public bool IsReleased => Image.Handle == IntPtr.Zero;

    /// <summary>Rectangles of the bitmap that do not overlap and hold all that is visible; null when it is best drawn whole.</summary>
    public SKRectI[]? Patches { get; }

    /// <summary>Hands the pixels to the driver and lets go of our own copy. Only for the main thread.</summary>
    public Raster Uploaded()
    {
        if (!_wasOffered && Gpu != null && Image.ToTextureImage(Gpu) is { } texture)
        {
            Image.Dispose();
            Image = texture;
        }

        _wasOffered = true;
        return this;
    }

    /// <summary>
    /// A bitmap with no pixel that lets anything through is told so: the rasteriser then replaces what lies under it rather
    /// than blending with it, which gives the same pixels, and a driver that draws on the processor leaves out what it covers.
    /// </summary>
    private static SKImage MarkedOpaque(SKImage image)
    {
        if (image.AlphaType != SKAlphaType.Premul || image.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
            return image;

        using var pixels = image.PeekPixels();
        if (pixels == null || pixels.RowBytes != pixels.Width * sizeof(uint))
            return image;

        // The alpha of both kinds of pixel is the highest byte.
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        const uint Alpha = 0xff000000;
        var lanes = Vector<uint>.Count;
        var (mask, whole) = (new Vector<uint>(Alpha), all.Length - all.Length % lanes);
        for (var i = 0; i < whole; i += lanes)
        {
            if ((new Vector<uint>(all.Slice(i, lanes)) & mask) != mask)
                return image;
        }

        for (var i = whole; i < all.Length; i++)
        {
            if ((all[i] & Alpha) != Alpha)
                return image;
        }

        var opaque = SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixelSpan(), pixels.RowBytes);
        if (opaque == null)
            return image;

        image.Dispose();
        return opaque;
    }

    private static List<SKRectI> FindPatches(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var bounds = pixels.Rect;
        List<SKRectI> patches = [];
        for (var top = 0; top < bounds.Height; top += Cell)
        {
            for (var left = 0; left < bounds.Width; left += Cell)
            {
                var right = left;
                while (right < bounds.Width && !IsClear(pixels, SKRectI.Create(right, top, Cell, Cell)))
                    right += Cell;

                if (right > left)
                    Join(patches, SKRectI.Intersect(bounds, new SKRectI(left, top, right, top + Cell)));

                left = right;
            }
        }

        return patches;
    }

    private static void Join(List<SKRectI> patches, SKRectI run)
    {
        // A search without a lambda, which would capture the run anew for every run of every bitmap.
        for (var i = 0; i < patches.Count; i++)
        {
            if ((patches[i].Left, patches[i].Right, patches[i].Bottom) == (run.Left, run.Right, run.Top))
            {
                patches[i] = patches[i] with { Bottom = run.Bottom };
                return;
            }
        }

        patches.Add(run);
    }

    private static bool IsClear(SKPixmap pixels, SKRectI cell)
    {
        // Filtering spreads a pixel into its neighbours.
        cell = SKRectI.Intersect(pixels.Rect, SKRectI.Inflate(cell, 1, 1));
        var all = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        var stride = pixels.RowBytes / sizeof(uint);
        for (var y = cell.Top; y < cell.Bottom; y++)
        {
            if (all.Slice(y * stride + cell.Left, cell.Width).ContainsAnyExcept(0u))
                return false;
        }

        return true;
    }
}
