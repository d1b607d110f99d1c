using SkiaSharp;
using Svg.Skia;

namespace Velmora.Engine;

/// <summary>One sprite's bitmaps: at the window's scale and, where it is shown smaller or larger, at halves and doubles of it.</summary>
internal sealed class SpriteRasters(string file, Vector2 size)
{
    private const int Levels = 5;
    private const int WindowLevel = 2;
    private const float LongestSide = 3072f;

    // A bitmap may be shown this many octaves too large before the next one is made.
    private const float Slack = 0.2f;

    // Pictures of more pixels than this are too slow to rasterise inside a frame.
    private const float LargeArea = 400f * 400f;
    private const double SecondsKeptUnused = 20;
    private const double SecondsBetweenSweeps = 2;

    private static readonly HashSet<SpriteRasters> InUse = [];
    private static float _windowScale;
    private static double _lastSweep;

    private readonly Lazy<SKPicture?> _picture = new(() => Parse(file));
    private readonly Task<Raster>?[] _images = new Task<Raster>?[Levels];
    private SKShader? _repeating;
    private SKImage? _repeated;
    private double _lastUsed;
    private bool _isWarming;

    /// <summary>With a window, work moves to other threads and a blurrier bitmap may stand in for a frame or two.</summary>
    public static bool WorksAhead { get; set; }

    private bool IsLarge => size.X * size.Y > LargeArea;

    /// <summary>Drops the bitmaps made for another scale, and now and then those that nothing has shown for a while.</summary>
    public static void BeginFrame(float windowScale)
    {
        var rescaled = windowScale > _windowScale * 1.02f || windowScale < _windowScale * 0.8f;
        if (rescaled)
            _windowScale = windowScale;

        if (Time.UnscaledElapsed - _lastSweep < SecondsBetweenSweeps && !rescaled)
            return;

        _lastSweep = Time.UnscaledElapsed;
        foreach (var rasters in InUse)
        {
            if (rescaled || _lastSweep - rasters._lastUsed > SecondsKeptUnused)
                rasters.Release();
        }
    }

    public void Warm()
    {
        if (!WorksAhead || _isWarming)
            return;

        _isWarming = true;
        if (IsLarge && _windowScale > 0f)
            Request(WindowLevel, inBackground: true);
        else
            Task.Run(() => _picture.Value);
    }

    /// <param name="scale">Device pixels to a pixel of art.</param>
    public SKImage ImageFor(float scale) => RasterFor(scale).Image;

    /// <inheritdoc cref="ImageFor"/>
    public Raster RasterFor(float scale)
    {
        var level = Math.Clamp(WindowLevel + (int)MathF.Ceiling(MathF.Log2(MathF.Max(scale, 1e-3f) / _windowScale) - Slack), 0, Levels - 1);
        _lastUsed = Time.UnscaledElapsed;
        if (_images[level] is { IsCompleted: true } ready)
            return ready.Result;

        if (!WorksAhead || !IsLarge)
            return Request(level, inBackground: false).Result;

        var wanted = Request(level, inBackground: true);
        return (Array.FindLast(_images, static image => image is { IsCompleted: true }) ?? wanted).Result;
    }

    public SKShader RepeatingShader(SKImage image)
    {
        if (_repeating == null || _repeated != image)
        {
            _repeating?.Dispose();
            _repeating = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, DrawContext.Sampling);
            _repeated = image;
        }

        return _repeating;
    }

    private static SKPicture? Parse(string file)
    {
        try
        {
            using var svg = new SKSvg();
            using var recorder = new SKPictureRecorder();
            var picture = svg.FromSvg(Content.ReadText(file)) ?? throw new FormatException("it draws nothing");

            // Recorded anew, so that the parsed document need not stay in memory.
            picture.Playback(recorder.BeginRecording(picture.CullRect));
            return recorder.EndRecording();
        }
        catch (Exception error)
        {
            Log.Exception(new ContentException($"content/{file} is broken: {error.Message}", error));
            return null;
        }
    }

    private Task<Raster> Request(int level, bool inBackground)
    {
        InUse.Add(this);
        _lastUsed = Time.UnscaledElapsed;
        return _images[level] ??= Rasterise(_windowScale * MathF.Pow(2f, level - WindowLevel), inBackground);
    }

    private Task<Raster> Rasterise(float scale, bool inBackground) =>
        inBackground ? Task.Run(() => new Raster(Rasterise(scale))) : Task.FromResult(new Raster(Rasterise(scale)));

    public SKImage Rasterise(float scale)
    {
        var pixels = size * MathF.Min(scale, LongestSide / MathF.Max(size.X, size.Y));
        var info = new SKImageInfo((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y), SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (_picture.Value is { } picture)
        {
            surface.Canvas.Scale(info.Width / size.X, info.Height / size.Y);
            surface.Canvas.DrawPicture(picture);
        }

        return surface.Snapshot();
    }

    public void Release()
    {
        _repeating?.Dispose();
        (_repeating, _repeated, _isWarming) = (null, null, false);
        foreach (var image in _images)
            image?.ContinueWith(static made => made.Result.Image.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);

        Array.Clear(_images);
        InUse.Remove(this);
    }
}
