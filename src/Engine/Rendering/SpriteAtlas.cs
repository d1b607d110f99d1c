using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// The bitmaps of one set of sprites, the parts of a kind of rig, side by side in one texture. A graphics card draws a run of
/// sprites from one texture in one go, and sprites from a texture each one by one. The bitmaps are copied as they are, so a
/// sprite drawn from here looks as it does drawn from its own.
/// </summary>
/// <remarks>
/// A bitmap that joins is drawn into the room left on the texture, which grows when it is full; only then are the bitmaps that
/// went out of use left behind, by laying the others out anew.
/// </remarks>
internal sealed class SpriteAtlas
{
    // Each bitmap is ringed by copies of its edge, so that filtering at its rim reads what it reads at the rim of its own texture.
    private const int Gutter = 2;
    private const int LongestSide = 2048;
    private const int ShelfWidth = 1024;

    // The texture grows by at least half of itself, in whole steps, so that a set that keeps growing is seldom copied.
    private const int HeightStep = 64;

    // A bitmap larger than this, a backdrop or a burst, gains little from sharing.
    private const int LargestShared = 512;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    // Those that hold a texture. A kind of rig is read once and kept, and its atlas would keep copies of the art of every scene
    // that showed it long after the scenes and their own bitmaps went.
    private static readonly List<SpriteAtlas> Holding = [];

    private readonly Dictionary<Raster, SKRectI> _places = [];
    private readonly SKPaint _copying = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? _surface;
    private SKImage? _image;

    private Shelves _shelves = new();

    /// <summary>Whether sprites are drawn from atlases. By default only where frames are drawn by the graphics card.</summary>
    public static bool? IsUsed { get; set; }

    public static bool IsInUse => IsUsed ?? Raster.Gpu != null;

    /// <summary>How many bitmaps it holds now.</summary>
    public int Count => _places.Count;

    /// <summary>How many pixels high its texture is.</summary>
    internal int Height { get; private set; }

    /// <summary>Lets go of the texture of every atlas whose bitmaps have all been let go. Only for the main thread.</summary>
    public static void LetGoOfUnused()
    {
        for (var i = Holding.Count - 1; i >= 0; i--)
        {
            var atlas = Holding[i];
            if (atlas._places.Keys.Any(static member => !member.IsReleased))
                continue;

            atlas._image?.Dispose();
            atlas._surface?.Dispose();
            (atlas._image, atlas._surface, atlas._shelves, atlas.Height) = (null, null, new Shelves(), 0);
            atlas._places.Clear();
            Holding.RemoveAt(i);
        }
    }

    /// <summary>The atlas and where the raster's bitmap lies in it; false when it does not belong in one.</summary>
    public bool TryFind(Raster raster, out SKImage atlas, out SKRectI place)
    {
        if (!_places.TryGetValue(raster, out place))
        {
            if (!TryAdd(raster))
            {
                atlas = null!;
                return false;
            }

            place = _places[raster];
        }

        atlas = _image!;
        return true;
    }

    private bool TryAdd(Raster raster)
    {
        if (raster.Image.Width > LargestShared || raster.Image.Height > LargestShared)
            return false;

        var (spot, shelves) = _shelves.Take(SizeOf(raster));
        if (shelves.Bottom > Height)
        {
            if (shelves.Bottom > LongestSide || _places.Keys.Any(member => member.IsReleased))
                return TryLayOutAnew(raster);

            if (!TryGrow(Math.Min(LongestSide, Math.Max(shelves.Bottom, Height + Height / 2))))
                return false;
        }

        _shelves = shelves;
        Put(raster, spot);
        Snapshot();
        Hold();
        return true;
    }

    private static SKSizeI SizeOf(Raster raster) => new(raster.Image.Width + 2 * Gutter, raster.Image.Height + 2 * Gutter);

    private void Put(Raster raster, SKPointI spot)
    {
        var place = SKRectI.Create(spot.X + Gutter, spot.Y + Gutter, raster.Image.Width, raster.Image.Height);
        _places[raster] = place;

        // The atlas's own image is let go first, so that drawing on its texture does not make a copy of it.
        _image?.Dispose();
        _image = null;
        using var copy = raster.Image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Exact, SKMatrix.CreateTranslation(place.Left, place.Top));
        _copying.Shader = copy;
        _surface!.Canvas.DrawRect(SKRect.Inflate(place, Gutter, Gutter), _copying);
        _copying.Shader = null;
    }

    /// <summary>A taller texture, with all that the old one held in the same places.</summary>
    private bool TryGrow(int bottom)
    {
        if (NewSurface(bottom) is not { } surface)
            return false;

        if (_image != null)
            surface.Canvas.DrawImage(_image, 0, 0, Exact, _copying);

        _surface?.Dispose();
        (_surface, Height) = (surface, HeightFor(bottom));
        return true;
    }

    /// <summary>The bitmaps still in use and the new one, tallest first, on a texture just large enough.</summary>
    private bool TryLayOutAnew(Raster raster)
    {
        List<Raster> members = [.. _places.Keys.Where(member => !member.IsReleased), raster];
        members.Sort(static (a, b) => b.Image.Height.CompareTo(a.Image.Height));
        var shelves = new Shelves();
        var spots = new SKPointI[members.Count];
        for (var i = 0; i < members.Count; i++)
            (spots[i], shelves) = shelves.Take(SizeOf(members[i]));

        if (shelves.Bottom > LongestSide || NewSurface(shelves.Bottom) is not { } surface)
            return false;

        _image?.Dispose();
        _surface?.Dispose();
        (_image, _surface, Height, _shelves) = (null, surface, HeightFor(shelves.Bottom), shelves);
        _places.Clear();
        for (var i = 0; i < members.Count; i++)
            Put(members[i], spots[i]);

        Snapshot();
        Hold();
        return true;
    }

    private void Hold()
    {
        if (!Holding.Contains(this))
            Holding.Add(this);
    }

    private void Snapshot()
    {
        _image?.Dispose();
        _image = _surface!.Snapshot();
    }

    /// <summary>Cleared, at least as tall as asked, in whole steps.</summary>
    private static SKSurface? NewSurface(int height)
    {
        height = HeightFor(height);
        var surface = Raster.Gpu is { } gpu
            ? SKSurface.Create(gpu, false, new SKImageInfo(ShelfWidth, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            : SKSurface.Create(new SKImageInfo(ShelfWidth, height));
        surface?.Canvas.Clear(SKColors.Transparent);
        return surface;
    }

    private static int HeightFor(int bottom) => (bottom + HeightStep - 1) / HeightStep * HeightStep;

    /// <summary>
    /// The outline of the bitmaps laid so far, seen from below: each goes where its top is lowest, then furthest to the left.
    /// Bitmaps join in no order, and rows as tall as the first bitmap in them would leave the room above every shorter one.
    /// </summary>
    private sealed class Shelves
    {
        // Left to right, touching: where each stretch begins and how low the room above it begins.
        private readonly List<(int X, int Y, int Width)> _outline = [(0, 0, ShelfWidth)];

        public int Bottom { get; private set; }

        /// <summary>Where a bitmap of this size goes, and the outline with it there; this one stays as it was.</summary>
        public (SKPointI Spot, Shelves After) Take(SKSizeI size)
        {
            var (best, top) = (-1, int.MaxValue);
            for (var i = 0; i < _outline.Count && _outline[i].X + size.Width <= ShelfWidth; i++)
            {
                var (y, j) = (0, i);
                for (var end = _outline[i].X + size.Width; j < _outline.Count && _outline[j].X < end; j++)
                    y = Math.Max(y, _outline[j].Y);

                if (y < top)
                    (best, top) = (i, y);
            }

            var (left, right) = (_outline[best].X, _outline[best].X + size.Width);
            var after = new Shelves { Bottom = Math.Max(Bottom, top + size.Height) };
            after._outline.Clear();
            foreach (var part in _outline)
            {
                // What the bitmap covers gives way to it; a stretch that reaches past it keeps the rest.
                if (part.X < left)
                    after.Extend(part.X, part.Y, Math.Min(part.X + part.Width, left));

                if (part.X + part.Width > right)
                {
                    if (part.X <= right)
                        after.Extend(left, top + size.Height, right);

                    after.Extend(Math.Max(part.X, right), part.Y, part.X + part.Width);
                }
            }

            if (right == ShelfWidth)
                after.Extend(left, top + size.Height, right);

            return (new SKPointI(left, top), after);
        }

        // Joins a stretch to the last where both are as low.
        private void Extend(int from, int y, int to)
        {
            if (_outline.Count > 0 && _outline[^1].Y == y)
                _outline[^1] = _outline[^1] with { Width = to - _outline[^1].X };
            else
                _outline.Add((from, y, to - from));
        }
    }
}
