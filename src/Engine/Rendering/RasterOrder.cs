namespace Velmora.Engine;

/// <summary>
/// A bitmap asked for, made by whichever thread needs it first. One that is no longer wanted goes as soon as it exists: left to
/// the collector, a scene's worth of bitmaps made on workers while its art was let go would stay until the next collection.
/// </summary>
internal sealed class RasterOrder(Func<Raster> make)
{
    private readonly Lazy<Raster> _raster = new(make);
    private int _isAbandoned;
    private int _isDisposed;

    public bool IsValueCreated => _raster.IsValueCreated;

    public Raster Value => _raster.Value;

    /// <summary>When it was last asked for or drawn, in unscaled seconds of the game.</summary>
    public double LastUsed { get; set; }

    /// <summary>For a worker: makes the bitmap unless it is no longer wanted, and lets it go at once if it stopped being wanted meanwhile.</summary>
    public void Make()
    {
        if (Volatile.Read(ref _isAbandoned) == 1)
            return;

        _ = _raster.Value;
        if (Interlocked.CompareExchange(ref _isAbandoned, 1, 1) == 1)
            Dispose();
    }

    /// <summary>Lets the bitmap go, now if it is made, else as soon as a worker has made it.</summary>
    /// <returns>Whether it was a texture.</returns>
    public bool Abandon()
    {
        Interlocked.Exchange(ref _isAbandoned, 1);
        return _raster.IsValueCreated && Dispose();
    }

    private bool Dispose()
    {
        if (Interlocked.Exchange(ref _isDisposed, 1) == 1)
            return false;

        var image = _raster.Value.Image;
        var wasTexture = image.IsTextureBacked;
        image.Dispose();
        return wasTexture;
    }
}
