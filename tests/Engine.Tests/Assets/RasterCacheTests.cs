/*
 * Checks the cache that keeps drawn bitmaps on disk between runs. A bitmap is stored under its
 * art's path, the hash of the art and its size, and all three must match for it to be loaded. The
 * tests work on real files in a temporary folder: they spoil them, age them or block the folder,
 * then see what the cache gives back. The last test goes through Sprite, to show that a kept
 * bitmap gives way when its art changes.
 */
using System.Security.Cryptography;
using SkiaSharp;

namespace Velmora.Engine.Tests;

public sealed class RasterCacheTests : IDisposable
{
    private const string Art = "art/Flag.svg";

    private static readonly SKSizeI Size = new(40, 30);
    private static readonly byte[] ArtHash = SHA256.HashData("<svg>flag</svg>"u8);

    /// <summary>
    /// xUnit makes a new instance for each test, so every test and every damage starts with an
    /// empty folder.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("rasters-");

    /// <summary>
    /// Each entry pairs a name, used in the failure message, with the action that spoils the file
    /// at a path. The changed pixel leaves the length as it was, so only a check of the contents
    /// can find it.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "cut short", path => Rewrite(path, bytes => bytes[..^1]) },
        { "a pixel changed", path => Rewrite(path, bytes => { bytes[^5] ^= 0x10; return bytes; }) },
        { "another kind of file", path => File.WriteAllText(path, "{\"not\": \"a bitmap\"}") },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "claims a larger size", path => Rewrite(path, bytes => { bytes[8] = 0xff; return bytes; }) },
    };

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_kept_bitmap_comes_back_pixel_for_pixel_in_the_next_run()
    {
        using var drawn = Stripes(Size);
        new RasterCache(_folder.FullName).Store(Art, ArtHash, drawn);

        // A second cache on the same folder stands for the next run: the bitmap can only have come
        // from the file.
        using var loaded = new RasterCache(_folder.FullName).Load(Art, ArtHash, Size);

        Assert.NotNull(loaded);
        Assert.Equal(Pixels(drawn), Pixels(loaded));
    }

    [Fact]
    public void A_bitmap_is_not_used_once_its_art_or_its_size_has_changed()
    {
        var cache = new RasterCache(_folder.FullName);
        using var drawn = Stripes(Size);
        cache.Store(Art, ArtHash, drawn);

        // Each call changes just one of the three, so each must be enough to refuse the bitmap.
        Assert.Null(cache.Load(Art, SHA256.HashData("<svg>another flag</svg>"u8), Size));
        Assert.Null(cache.Load(Art, ArtHash, new SKSizeI(80, 60)));
        Assert.Null(cache.Load("art/Other.svg", ArtHash, Size));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_deleted_and_made_anew(string damage, Action<string> spoil)
    {
        var cache = new RasterCache(_folder.FullName);
        using var drawn = Stripes(Size);
        cache.Store(Art, ArtHash, drawn);
        // The cache chooses the file's name, so the test takes the only file there is.
        var file = Assert.Single(_folder.GetFiles());
        spoil(file.FullName);

        Assert.True(cache.Load(Art, ArtHash, Size) == null, $"A file {damage} was used");
        Assert.Empty(_folder.GetFiles());

        cache.Store(Art, ArtHash, drawn);
        using var loaded = cache.Load(Art, ArtHash, Size);
        Assert.Equal(Pixels(drawn), Pixels(loaded!));
    }

    [Fact]
    public void The_folder_keeps_to_its_budget_by_deleting_the_oldest()
    {
        // The budget is counted in files of this picture, so one is stored to learn its length and
        // then deleted, lest it count among the others.
        var fileBytes = new FileInfo(StoreAged(new RasterCache(_folder.FullName), "art/Measured.svg", 0)).Length;
        _folder.GetFiles().Single().Delete();
        var cache = new RasterCache(_folder.FullName, budget: 4 * fileBytes);

        // ToList runs the stores now and in order, which makes the first path the oldest and the
        // last the newest.
        var paths = Enumerable.Range(1, 10).Select(age => StoreAged(cache, $"art/{age}.svg", age)).ToList();

        // The lower bound matters too: a cache that deleted everything would also be within its
        // budget.
        Assert.InRange(_folder.GetFiles().Sum(file => file.Length), 1, 4 * fileBytes);
        Assert.True(File.Exists(paths[^1]), "The newest bitmap was deleted");
        Assert.False(File.Exists(paths[0]), "The oldest bitmap was kept");
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_nothing_and_breaks_nothing()
    {
        var blocked = Path.Combine(_folder.FullName, "file");
        File.WriteAllText(blocked, "");
        // No folder can be made beneath a plain file, so every write fails; Store must not throw
        // and Load must give null.
        var cache = new RasterCache(Path.Combine(blocked, "rasters"));
        using var drawn = Stripes(Size);

        cache.Store(Art, ArtHash, drawn);

        Assert.Null(cache.Load(Art, ArtHash, Size));
    }

    /// <summary>Stores a bitmap and dates its file so many seconds into the year, as bitmaps of different starts are apart.</summary>
    private string StoreAged(RasterCache cache, string art, int seconds)
    {
        // The new file is found as the one whose name was not there before, which still holds when
        // Store deletes old files.
        var before = _folder.GetFiles().Select(file => file.FullName).ToHashSet();
        using var drawn = Stripes(Size);
        cache.Store(art, ArtHash, drawn);
        var written = _folder.GetFiles().Single(file => !before.Contains(file.FullName)).FullName;
        // Files written in quick succession may carry the same time, so each is given its own. The
        // seconds must be from 0 to 59 or DateTime throws.
        File.SetLastWriteTimeUtc(written, new DateTime(2026, 1, 1, 0, 0, seconds, DateTimeKind.Utc));
        return written;
    }

    [Fact]
    public void A_sprite_is_drawn_from_its_kept_bitmap_until_its_art_changes()
    {
        static string Filled(string colour) =>
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20"><rect width="20" height="20" fill="{colour}"/></svg>""";
        using var device = ScratchContent.DeviceWith(("art/Tile.svg", Filled("#f00")));
        var kept = Path.Combine(device.DataFolder, "rasters");
        // Each call sets up a new cache on the same folder, as a new start would, and gives the
        // colour in the middle of the tile.
        SKColor Drawn() => device.Run(_ =>
        {
            RasterCache.Current = new RasterCache(kept);
            using var image = Sprite.Load("Tile")!.Rasterise(20);
            using var bitmap = SKBitmap.FromImage(image);
            return bitmap.GetPixel(10, 10);
        });

        Assert.Equal(SKColors.Red, Drawn());
        var file = Assert.Single(Directory.GetFiles(kept));
        Assert.Equal(SKColors.Red, Drawn());
        // The second drawing found the first one's file and added none of its own.
        Assert.Equal(file, Assert.Single(Directory.GetFiles(kept)));

        File.WriteAllText(Path.Combine(device.ContentFolder, "art/Tile.svg"), Filled("#00f"));
        Assert.Equal(SKColors.Blue, Drawn());
    }

    private static void Rewrite(string path, Func<byte[], byte[]> change) => File.WriteAllBytes(path, change(File.ReadAllBytes(path)));

    /// <summary>
    /// The stripes are partly transparent, so the comparison also covers alpha, and they leave
    /// gaps, so shifted rows or columns would show.
    /// </summary>
    private static SKImage Stripes(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = new SKColor(0x80, 0x20, 0xc0, 0xa0) };
        for (var x = 0; x < size.Width; x += 6)
            surface.Canvas.DrawRect(x, 0, 3, size.Height, paint);

        return surface.Snapshot();
    }

    private static byte[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}
