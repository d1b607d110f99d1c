using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A stretch of still renderers, drawn once into a bitmap of the canvas's pixels and shown from it until its trace changes.</summary>
internal sealed class Layer : IDisposable
{
    // A bitmap this many times larger than its drawing is made anew.
    private const int MostWasted = 2;

    // Unused for this many frames drawn in a row, the bitmap goes: at the window's size it takes as much memory as the screen.
    private const int FramesKeptUnused = 120;

    private readonly DrawTrace _trace = new();
    private SKSurface? _surface;

    // Asked of the surface at every redraw, the canvas would be wrapped and handed over anew each time.
    private SKCanvas? _canvas;
    private SKSizeI _size;
    private SKSizeI _room;
    private int _framesUnused;

    /// <summary>The first renderer of the stretch that the layer holds, by which it is found again in the next frame.</summary>
    public Renderer? First { get; private set; }

    /// <summary>Where the drawing reaches, in device pixels.</summary>
    public SKRectI Reach { get; private set; }

    private readonly Damage _pieces = new();
    private readonly SKRectI[] _patches = new SKRectI[Damage.MostRects];
    private int _patchCount;

    /// <summary>
    /// Rectangles within the reach that do not overlap and hold every pixel the stretch draws: the rest of the bitmap is clear,
    /// and showing it would cost as much as showing a picture, where the processor draws.
    /// </summary>
    public ReadOnlySpan<SKRectI> Patches => _patches.AsSpan(0, _patchCount);

    public SKImage? Image { get; private set; }

    /// <summary>How many renderers of the stretch are drawn into it: while not all, there is no image.</summary>
    public int Drawn { get; set; }

    /// <summary>The canvas that the stretch is being drawn on, a part at a time.</summary>
    public SKCanvas Canvas => _canvas!;

    /// <summary>Whether the bitmap is being drawn with this drawing, and is not done.</summary>
    public bool IsDrawing(Renderer first, ReadOnlySpan<int> trace, SKRectI reach, SKSizeI size) =>
        Image == null && First == first && Reach == reach && _size == size && _trace.Equals(trace);

    /// <summary>Whether it holds a bitmap to draw into, shown or not.</summary>
    internal bool HasBitmap => _surface != null;

    /// <summary>Whether the bitmap already shows this drawing.</summary>
    public bool Shows(Renderer first, ReadOnlySpan<int> trace, SKRectI reach, SKSizeI size) =>
        Image != null && First == first && Reach == reach && _size == size && _trace.Equals(trace);

    /// <summary>Clears the part that the drawing will reach, for the stretch to be drawn on <see cref="Canvas"/>.</summary>
    /// <param name="pieces">Where each call of the stretch could change pixels.</param>
    public void Begin(Renderer first, ReadOnlySpan<int> trace, ReadOnlySpan<SKRect> pieces, SKRectI reach, SKSizeI size)
    {
        // The last picture is let go first, or drawing would copy the bitmap to keep it.
        Image?.Dispose();
        Image = null;
        // It starts where the canvas does, so that every pixel lies where it will be shown, and ends with the drawing.
        var needed = new SKSizeI(reach.Right, reach.Bottom);
        if (_surface == null || needed.Width > _room.Width || needed.Height > _room.Height
            || needed.Width * needed.Height * MostWasted < _room.Width * _room.Height)
        {
            _surface?.Dispose();

            // In the canvas's own kind of pixel: drawn into another, a bitmap shown at its size is filtered differently.
            _surface = Raster.Gpu is { } gpu
                ? SKSurface.Create(gpu, false, new SKImageInfo(needed.Width, needed.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
                : SKSurface.Create(new SKImageInfo(needed.Width, needed.Height));
            (_canvas, _room) = (_surface.Canvas, needed);
        }

        (First, Reach, _size, Drawn) = (first, reach, size, 0);
        _trace.CopyFrom(trace);
        FindPatches(pieces, reach);

        var canvas = _canvas!;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(reach);
        canvas.Clear(SKColors.Transparent);
        canvas.Restore();
    }

    // A pixel where two patches overlapped would be shown twice, which darkens what is not opaque: those are joined.
    private void FindPatches(ReadOnlySpan<SKRect> pieces, SKRectI reach)
    {
        _pieces.Begin(reach);
        foreach (var piece in pieces)
            _pieces.Add(piece);

        _patchCount = _pieces.Count;
        for (var i = 0; i < _patchCount; i++)
            _patches[i] = _pieces[i];

        for (var i = 0; i < _patchCount; i++)
        {
            for (var j = i + 1; j < _patchCount; j++)
            {
                if (SKRectI.Intersect(_patches[i], _patches[j]) is not { Width: > 0, Height: > 0 })
                    continue;

                _patches[i] = SKRectI.Union(_patches[i], _patches[j]);
                _patches[j] = _patches[--_patchCount];
                (i, j) = (-1, _patchCount);
            }
        }
    }

    public void End() => Image = _surface!.Snapshot();

    /// <summary>Says whether the frame used the layer; one unused for a while forgets what it showed and lets its bitmap go.</summary>
    public void EndFrame(bool isUsed)
    {
        _framesUnused = isUsed ? 0 : _framesUnused + 1;
        if (!isUsed)
            Forget();

        if (_framesUnused >= FramesKeptUnused)
            Dispose();
    }

    /// <summary>Forgets what it showed, so that nothing finds it again before it is drawn anew.</summary>
    public void Forget()
    {
        First = null;
        Image?.Dispose();
        Image = null;
    }

    public void Dispose()
    {
        Forget();
        _surface?.Dispose();
        (_surface, _canvas) = (null, null);
    }
}
