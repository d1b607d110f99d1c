using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Bitmaps of art kept on disk from one run to the next, so that a start need not rasterise again what the last one did. A file is
/// named for its art and its size in pixels, and holds the hash of the art it was made from and of its own pixels: one whose art has
/// changed since, or that is short, foreign or damaged, is not used but deleted, and made anew. Once the folder holds more than its
/// budget, the files written longest ago go. Safe to call from several threads.
/// </summary>
public sealed class RasterCache
{
    /// <summary>A few screens of art at the largest window.</summary>
    public const long DefaultBudget = 128L << 20;

    private const string Extension = ".raster";
    private const string PartExtension = ".part";
    private const int HashLength = 32;
    private const int MagicLength = 8;
    private const int HeaderLength = MagicLength + 2 * sizeof(int) + 2 * HashLength;

    // After a trim the folder is this share of its budget, so that the next few bitmaps do not each trim it again.
    private const double ShareKeptByTrim = 0.75;

    private static readonly byte[] Magic = "GWRAST01"u8.ToArray();
    private static readonly SKColorType Kind = SKImageInfo.PlatformColorType;

    private readonly string _folder;
    private readonly long _budget;
    private readonly Lock _trimming = new();
    private long _bytes;
    private bool _isCounted;

    /// <param name="folder">Made when the first bitmap is kept.</param>
    public RasterCache(string folder, long budget = DefaultBudget) => (_folder, _budget) = (folder, budget);

    /// <summary>Where the desktop host keeps its bitmaps; null where nothing is kept.</summary>
    public static RasterCache? Current { get; set; }

    /// <summary>The hash that ties a kept bitmap to the text of its art.</summary>
    public static byte[] HashOf(string artPath) => SHA256.HashData(File.ReadAllBytes(artPath));

    /// <returns>Null when there is no sound bitmap of this art at this size.</returns>
    public SKImage? Load(string art, ReadOnlySpan<byte> artHash, SKSizeI size)
    {
        var path = PathOf(art, size);
        if (size.Width <= 0 || size.Height <= 0 || !File.Exists(path))
            return null;

        try
        {
            using var file = File.OpenRead(path);
            var pixelBytes = (long)size.Width * size.Height * sizeof(uint);
            Span<byte> header = stackalloc byte[HeaderLength];
            if (file.Length != HeaderLength + pixelBytes)
                return Drop(path);

            file.ReadExactly(header);
            if (!Fits(header, artHash, size))
                return Drop(path);

            using var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, Kind, SKAlphaType.Premul));
            var pixels = bitmap.GetPixelSpan();
            file.ReadExactly(pixels);
            if (!SHA256.HashData(pixels).AsSpan().SequenceEqual(header[^HashLength..]))
                return Drop(path);

            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Drop(path);
        }
    }

    /// <summary>Keeps a bitmap for the next run. A bitmap that cannot be kept is simply not.</summary>
    public void Store(string art, ReadOnlySpan<byte> artHash, SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels == null || pixels.ColorType != Kind || pixels.AlphaType != SKAlphaType.Premul
            || pixels.RowBytes != pixels.Width * sizeof(uint) || artHash.Length != HashLength)
            return;

        var path = PathOf(art, new SKSizeI(image.Width, image.Height));
        var written = Path.Combine(_folder, Path.GetRandomFileName() + PartExtension);
        try
        {
            Directory.CreateDirectory(_folder);
            var span = pixels.GetPixelSpan();
            using (var file = File.Create(written))
            {
                Span<byte> header = stackalloc byte[HeaderLength];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[MagicLength..], image.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[(MagicLength + sizeof(int))..], image.Height);
                artHash.CopyTo(header[(MagicLength + 2 * sizeof(int))..]);
                SHA256.HashData(span, header[^HashLength..]);
                file.Write(header);
                file.Write(span);
            }

            // Whole or not at all: a run that reads it meanwhile sees the old file or the new one.
            File.Move(written, path, overwrite: true);
            if (!Volatile.Read(ref _isCounted) || Interlocked.Add(ref _bytes, HeaderLength + span.Length) > _budget)
                Trim();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(written);
            Log.Warning($"A bitmap of {art} could not be kept: {error.Message}");
        }
    }

    private static bool Fits(ReadOnlySpan<byte> header, ReadOnlySpan<byte> artHash, SKSizeI size) =>
        header[..MagicLength].SequenceEqual(Magic)
        && BinaryPrimitives.ReadInt32LittleEndian(header[MagicLength..]) == size.Width
        && BinaryPrimitives.ReadInt32LittleEndian(header[(MagicLength + sizeof(int))..]) == size.Height
        && header.Slice(MagicLength + 2 * sizeof(int), HashLength).SequenceEqual(artHash);

    private static SKImage? Drop(string path)
    {
        if (!TryDelete(path))
            Log.Warning($"A damaged bitmap could not be deleted: {path}");

        return null;
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string PathOf(string art, SKSizeI size)
    {
        var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes($"{art}\n{size.Width}x{size.Height}")), 0, 16);
        return Path.Combine(_folder, name + Extension);
    }

    /// <summary>
    /// Counts what the folder holds, and deletes the oldest files while it holds too much. Every file counts, for the folder is the
    /// cache's alone: what a run left half written, too.
    /// </summary>
    private void Trim()
    {
        lock (_trimming)
        {
            var files = new DirectoryInfo(_folder).GetFiles().OrderBy(file => file.LastWriteTimeUtc).ToList();
            var bytes = files.Sum(file => file.Length);
            foreach (var file in files)
            {
                if (bytes <= _budget * ShareKeptByTrim)
                    break;

                bytes -= file.Length;
                file.Delete();
            }

            Volatile.Write(ref _bytes, bytes);
            Volatile.Write(ref _isCounted, true);
        }
    }
}
