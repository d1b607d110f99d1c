using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// The bitmaps of one set of sprites, the parts of a kind of rig, side by side in one texture. A graphics card draws a run of
/// sprites from one texture in one go, and sprites from a texture each one by one. The bitmaps are copied as they are, so a
/// sprite drawn from here looks as it does drawn from its own.
/// </summary>
internal sealed class SpriteAtlas
{
    // Each bitmap is ringed by copies of its edge, so that filtering at its rim reads what it reads at the rim of its own texture.
    private const int Gutter = 2;
    private const int LongestSide = 2048;
    private const int ShelfWidth = 1024;

    // A bitmap larger than this, a backdrop or a burst, gains little from sharing.
    private const int LargestShared = 512;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private Dictionary<Raster, SKRectI> _places = [];
    private SKImage? _image;

    /// <summary>Whether sprites are drawn from atlases. By default only where frames are drawn by the graphics card.</summary>
    public static bool? IsUsed { get; set; }

    public static bool IsInUse => IsUsed ?? Raster.Gpu != null;

    /// <summary>How many bitmaps it holds now.</summary>
    public int Count => _places.Count;

    /// <summary>The atlas and where the raster's bitmap lies in it; false when it does not belong in one.</summary>
    public bool TryFind(Raster raster, out SKImage atlas, out SKRectI place)
    {
        if (!_places.TryGetValue(raster, out place) && !TryAdd(raster))
        {
            atlas = null!;
            return false;
        }

        atlas = _image!;
        place = _places[raster];
        return true;
    }

    /// <summary>Makes the texture anew with the raster beside those that are still in use.</summary>
    private bool TryAdd(Raster raster)
    {
        if (raster.Image.Width > LargestShared || raster.Image.Height > LargestShared)
            return false;

        List<Raster> members = [.. _places.Keys.Where(member => !member.IsReleased), raster];
        members.Sort((a, b) => b.Image.Height.CompareTo(a.Image.Height));
        var places = new Dictionary<Raster, SKRectI>();
        var (x, y, shelf, width) = (0, 0, 0, 0);
        foreach (var member in members)
        {
            var (w, h) = (member.Image.Width + 2 * Gutter, member.Image.Height + 2 * Gutter);
            if (x > 0 && x + w > ShelfWidth)
                (x, y, shelf) = (0, y + shelf, 0);

            places[member] = SKRectI.Create(x + Gutter, y + Gutter, member.Image.Width, member.Image.Height);
            (x, shelf, width) = (x + w, Math.Max(shelf, h), Math.Max(width, x + w));
        }

        var height = y + shelf;
        if (height > LongestSide)
            return false;

        using var surface = Raster.Gpu is { } gpu
            ? SKSurface.Create(gpu, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            : SKSurface.Create(new SKImageInfo(width, height));
        if (surface == null)
            return false;

        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.Clear(SKColors.Transparent);
        foreach (var (member, place) in places)
        {
            using var copy = member.Image.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Exact, SKMatrix.CreateTranslation(place.Left, place.Top));
            paint.Shader = copy;
            surface.Canvas.DrawRect(SKRect.Inflate(place, Gutter, Gutter), paint);
        }

        paint.Shader = null;
        _image?.Dispose();
        (_image, _places) = (surface.Snapshot(), places);
        return true;
    }
}
