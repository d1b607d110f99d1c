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

    // More for a backdrop, whose next bitmap would be four screens large.
    private const float BackdropSlack = 0.3f;

    // Pictures of more pixels than this are too slow to rasterise inside a frame.
    private const float LargeArea = 400f * 400f;
    private const double SecondsKeptUnused = 20;
    private const double SecondsBetweenSweeps = 2;

    // More of them would take the processors that the frames are drawn on.
    private static readonly TaskFactory Workers = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Clamp(Environment.ProcessorCount / 2, 1, 3)).ConcurrentScheduler);

    private static readonly HashSet<SpriteRasters> InUse = [];
    private static float _windowScale;
    private static double _lastSweep;
    private static double _builtAt = double.NegativeInfinity;

    private static double? _sceneGoneAt;

    // Lazy, so that a frame which cannot wait does the work itself instead of queueing behind the workers' other jobs.
    private readonly Lazy<SKPicture?> _picture = new(() => Parse(file));
    private readonly Lazy<byte[]?> _artHash = new(() => HashArt(file));
    private readonly RasterOrder?[] _rasters = new RasterOrder?[Levels];
    private SKShader? _repeating;
    private SKImage? _repeated;
    private double _lastUsed;
    private double _loadedAt = double.NegativeInfinity;
    private bool _isWarming;

    // Whether a frame or a preparation has asked for a bitmap since a scene last loaded it.
    private bool _isAskedFor;

    // The size that it was last drawn at, which a scene that loads it again most likely draws it at too: a backdrop that fills a
    // screen taller than the art is shown larger than the window's scale.
    private int _drawnLevel = WindowLevel;

    /// <summary>With a window, work moves to other threads and a blurrier bitmap may stand in for a frame or two.</summary>
    public static bool WorksAhead { get; set; }

    private bool IsLarge => size.X * size.Y > LargeArea;

    /// <summary>How many of its sizes have been asked for, whether or not their bitmaps are made yet.</summary>
    internal int SizesAskedFor => _rasters.Count(static raster => raster != null);

    /// <summary>Whether any of its bitmaps is made and kept.</summary>
    internal bool HasBitmaps => Array.Exists(_rasters, static raster => raster is { IsValueCreated: true });

    /// <summary>Drops the bitmaps made for another scale, and now and then those that nothing has shown for a while.</summary>
    public static void BeginFrame(float windowScale)
    {
        var rescaled = windowScale > _windowScale * 1.02f || windowScale < _windowScale * 0.8f;
        if (rescaled)
            _windowScale = windowScale;

        var now = Time.UnscaledElapsed;
        if (now - _lastSweep < SecondsBetweenSweeps && !rescaled)
            return;

        _lastSweep = now;
        if (Sweep(rescaled ? double.PositiveInfinity : now - SecondsKeptUnused, double.NegativeInfinity) && rescaled)
            FrameRenderer.TellArtLetGo();
    }

    /// <summary>
    /// Once a frame has been traced after a scene went, it has asked for the bitmaps of all that is still shown, covered or not.
    /// Art that it did not ask for, and that the scene built last has not loaded, was the scene's own.
    /// </summary>
    public static void EndTrace()
    {
        if (_sceneGoneAt is not { } gone)
            return;

        _sceneGoneAt = null;
        if (Sweep(double.NegativeInfinity, gone))
            FrameRenderer.TellArtLetGo();
    }

    /// <summary>
    /// Lets go of the art last used before the first time, and of the art last used before the second that the scene built last
    /// has not loaded; and of each size last used before the first time of a sprite still shown at another.
    /// </summary>
    /// <returns>Whether any art was let go.</returns>
    private static bool Sweep(double unusedSince, double goneAt)
    {
        var (hadTextures, released) = (false, false);
        foreach (var rasters in InUse)
        {
            var sizes = rasters.SizesAskedFor;
            if (rasters._lastUsed < unusedSince || (rasters._lastUsed < goneAt && rasters._loadedAt < _builtAt))
                hadTextures |= rasters.Release();
            else
                hadTextures |= rasters.ReleaseSizesUnusedSince(unusedSince);

            released |= rasters.SizesAskedFor < sizes;
        }

        if (released)
            LetGo(hadTextures);

        return released;
    }

    private static void LetGo(bool hadTextures)
    {
        SpriteAtlas.LetGoOfUnused();

        // A texture let go is otherwise kept by the driver for reuse, and a scene's art is many megabytes.
        if (hadTextures)
            Raster.Gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    /// <summary>A scene has been unloaded: what it alone showed goes with the next frame drawn, not after a while unused.</summary>
    public static void SceneGone() => _sceneGoneAt ??= Time.UnscaledElapsed;

    /// <summary>
    /// A scene begins to be built: the art that it loads is its own, even where nothing shows it yet. What the scenes before
    /// made ahead and no frame has asked for since goes now: a new scene is where the game is going, and the screens that the
    /// art was made for open no more before the scene they belong to goes. Were it kept until then, the art of both scenes
    /// would be held at once.
    /// </summary>
    public static void SceneBuilding()
    {
        _builtAt = Time.UnscaledElapsed;
        var hadTextures = false;
        List<SpriteRasters>? unasked = null;
        foreach (var rasters in InUse)
        {
            if (!rasters._isAskedFor && rasters.SizesAskedFor > 0)
                (unasked ??= []).Add(rasters);
        }

        if (unasked == null)
            return;

        foreach (var rasters in unasked)
            hadTextures |= rasters.Release();

        LetGo(hadTextures);
        FrameRenderer.TellArtLetGo();
    }

    /// <summary>A scene has loaded the sprite.</summary>
    public void Warm()
    {
        (_loadedAt, _isAskedFor) = (Time.UnscaledElapsed, false);
        if (!WorksAhead || _isWarming)
            return;

        // Where bitmaps are kept from run to run, a small one is loaded ahead too: that is quicker than parsing its art.
        _isWarming = true;
        if ((IsLarge || RasterCache.Current != null) && _windowScale > 0f)
            Request(_drawnLevel, inBackground: true);
        else
            Workers.StartNew(() => _picture.Value);
    }

    /// <summary>Has a worker make the bitmap that <see cref="RasterFor"/> will be asked for, and hands it to the driver once it is made.</summary>
    public void Prepare(float scale)
    {
        _isAskedFor = true;
        if (WorksAhead && Request(LevelFor(scale), inBackground: true) is { IsValueCreated: true } ready)
            ready.Value.Uploaded();
    }

    /// <summary>
    /// The bitmap that <see cref="RasterFor"/> would give, where it can be had without waiting for it; otherwise a worker is
    /// set to make it, and there is none.
    /// </summary>
    public Raster? ReadyFor(float scale)
    {
        _isAskedFor = true;
        if (!WorksAhead)
            return RasterFor(scale);

        var level = _drawnLevel = LevelFor(scale);
        if (_rasters[level] is { IsValueCreated: true } made)
        {
            _lastUsed = made.LastUsed = Time.UnscaledElapsed;
            return made.Value.Uploaded();
        }

        Prepare(scale);
        return null;
    }

    /// <summary>The same, for a sprite drawn so many screen pixels to a pixel of art.</summary>
    public void PrepareOnScreen(float scale) => Prepare(scale * _windowScale);

    /// <param name="scale">Device pixels to a pixel of art.</param>
    public Raster RasterFor(float scale)
    {
        _isAskedFor = true;
        var level = _drawnLevel = LevelFor(scale);
        if (!WorksAhead)
            return Request(level, inBackground: false).Value;

        // A small picture seen for the first time is made at once. Once it has a bitmap, one of another size is made by a
        // worker while the nearest stands in: a sprite that swells on screen would otherwise pay for each size in a frame.
        // The frame that orders a size shows the stand-in even if a worker was quick enough to finish it already, so that what
        // it shows does not hang on how the threads ran.
        var ordered = _rasters[level];
        var standIn = ordered is { IsValueCreated: true } ? null : NearestMade(level);
        var shown = Request(level, inBackground: IsLarge || standIn != null);
        if (standIn != null && (ordered == null || !shown.IsValueCreated))
            shown = standIn;

        shown.LastUsed = _lastUsed;

        // Once it is a texture the driver needs no copy of its own, and ours goes.
        return shown.Value.Uploaded();
    }

    /// <summary>The bitmap made whose size is nearest that of the level, the larger where two are as near; or null.</summary>
    private RasterOrder? NearestMade(int level)
    {
        for (var apart = 1; apart < Levels; apart++)
        {
            foreach (var other in (ReadOnlySpan<int>)[level + apart, level - apart])
            {
                if (other is >= 0 and < Levels && _rasters[other] is { IsValueCreated: true } made)
                    return made;
            }
        }

        return null;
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

    /// <summary>From the raster cache where it has the bitmap, which spares parsing the art at all.</summary>
    public SKImage Rasterise(float scale)
    {
        var pixels = size * MathF.Min(scale, LongestSide / MathF.Max(size.X, size.Y));
        var info = new SKImageInfo((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        var cache = RasterCache.Current;
        if (cache != null && _artHash.Value is { } hash && cache.Load(file, hash, info.Size) is { } kept)
            return kept;

        using var surface = SKSurface.Create(info);
        if (_picture.Value is not { } picture)
            return surface.Snapshot();

        surface.Canvas.Scale(info.Width / size.X, info.Height / size.Y);
        surface.Canvas.DrawPicture(picture);
        var image = surface.Snapshot();
        if (cache != null && _artHash.Value is { } made)
            cache.Store(file, made, image);

        return image;
    }

    /// <summary>A bitmap that is still being made goes once it is made; one still waiting for a worker is never made.</summary>
    /// <returns>Whether one of the bitmaps was a texture.</returns>
    public bool Release()
    {
        _repeating?.Dispose();
        (_repeating, _repeated, _isWarming) = (null, null, false);
        var hadTexture = false;
        foreach (var raster in _rasters)
            hadTexture |= raster?.Abandon() == true;

        Array.Clear(_rasters);
        InUse.Remove(this);
        return hadTexture;
    }

    /// <summary>
    /// The bitmaps of the sizes that nothing has asked for since then, while another size is shown: a size asked for only as a
    /// sprite swells for a moment, or made ahead at a size that it is then not shown at.
    /// </summary>
    /// <returns>Whether one of them was a texture.</returns>
    private bool ReleaseSizesUnusedSince(double since)
    {
        var hadTexture = false;
        for (var level = 0; level < Levels; level++)
        {
            if (_rasters[level] is not { } raster || raster.LastUsed >= since)
                continue;

            if (raster.IsValueCreated && _repeated == raster.Value.Image)
            {
                _repeating?.Dispose();
                (_repeating, _repeated) = (null, null);
            }

            hadTexture |= raster.Abandon();
            _rasters[level] = null;
        }

        return hadTexture;
    }

    private int LevelFor(float scale)
    {
        var octaves = MathF.Log2(MathF.Max(scale, 1e-3f) / _windowScale);
        var slack = size.X * size.Y >= Screen.Width * Screen.Height ? BackdropSlack : Slack;
        return Math.Clamp(WindowLevel + (int)MathF.Ceiling(octaves - slack), 0, Levels - 1);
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

    private static byte[]? HashArt(string file)
    {
        try
        {
            return RasterCache.HashOf(Content.FullPath(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private RasterOrder Request(int level, bool inBackground)
    {
        _lastUsed = Time.UnscaledElapsed;
        var raster = _rasters[level] ??= Order(_windowScale * MathF.Pow(2f, level - WindowLevel), inBackground);
        raster.LastUsed = _lastUsed;
        return raster;
    }

    private RasterOrder Order(float scale, bool inBackground)
    {
        InUse.Add(this);
        var raster = new RasterOrder(() => new Raster(Rasterise(scale)));
        if (inBackground)
            Workers.StartNew(raster.Make);

        return raster;
    }
}
