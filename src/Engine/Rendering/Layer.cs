using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A stretch of still renderers, drawn once into a bitmap of the canvas's pixels and shown from it until its trace changes.</summary>
internal sealed class Layer : IDisposable
{
    // A bitmap this many times larger than its drawing is made anew.
    private const int MostWasted = 2;

    // Unused for this many frames drawn in a row, the bitmap goes: at the window's size it takes as much memory as the screen.
    private const int FramesKeptUnused = 120;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    // What is moved replaces what lay there, so that it need not be cleared first.
    private static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

    private static bool _hasLetGo;

    private DrawTrace _trace = new();
    private SKSurface? _surface;

    // Asked of the surface at every redraw, the canvas would be wrapped and handed over anew each time.
    private SKCanvas? _canvas;
    private SKSizeI _size;
    private SKSizeI _room;
    private int _framesUnused;

    private readonly Damage _pieces = new();
    private SKRectI[] _patches = new SKRectI[Damage.MostRects];
    private int _patchCount;

    // For a stretch under a mover: which renderers reached some pixel, what each drew, and where it reached from the shift; and
    // the picture that is drawn, over a few frames, where the mover was when it was begun, with the part of this one that
    // is still to be copied into it, a few rows a frame, but for its hole.
    private int[] _ends = new int[64];
    private SKRect[] _reaches = new SKRect[64];
    private Renderer[] _renderers = new Renderer[64];
    private Layer? _next;
    private bool _isPreparing;
    private SKRectI _copied;
    private SKRectI _copiedHole;
    private SKPointI _copiedBy;
    private int _copiedTo;
    private int _rowsAFrame;

    /// <summary>The first renderer of the stretch that the layer holds, by which it is found again in the next frame.</summary>
    public Renderer? First { get; private set; }

    /// <summary>Where the drawing reaches, in device pixels.</summary>
    public SKRectI Reach { get; private set; }

    public SKImage? Image { get; private set; }

    /// <summary>How many renderers of the stretch are drawn into it: while not all, there is no image.</summary>
    public int Drawn { get; set; }

    /// <summary>The canvas that the stretch is being drawn on, a part at a time.</summary>
    public SKCanvas Canvas => _canvas!;

    /// <summary>Whether the bitmap is being drawn with this drawing, and is not done.</summary>
    public bool IsDrawing(Renderer first, ReadOnlySpan<int> trace, SKRectI reach, SKSizeI size) =>
        Image == null && Mover == null && First == first && Reach == reach && _size == size && _trace.Equals(trace);

    /// <summary>
    /// Rectangles within the reach that do not overlap and hold every pixel the stretch draws: the rest of the bitmap is clear,
    /// and showing it would cost as much as showing a picture, where the processor draws.
    /// </summary>
    public ReadOnlySpan<SKRectI> Patches => _patches.AsSpan(0, _patchCount);

    /// <summary>The object that the stretch moves with, if it is drawn from one.</summary>
    public SceneObject? Mover { get; private set; }

    /// <summary>Which of the mover's stretches it holds, counted in the order of drawing.</summary>
    public int Ordinal { get; private set; }

    /// <summary>Where the mover's origin lay on the device, in whole pixels, when the bitmap was drawn.</summary>
    public Vector2 Shift { get; private set; }

    /// <summary>The mover's clip on the device, which does not move with it.</summary>
    public SKRect Clip { get; private set; }

    public SKSizeI Size => _size;

    /// <summary>How many renderers of a mover's stretch reached some pixel.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<int> TraceOf(int index) => _trace.Slice(index == 0 ? 0 : _ends[index - 1], _ends[index]);

    /// <summary>Where it reached on the device, less the shift.</summary>
    public SKRect ReachOf(int index) => _reaches[index];

    /// <summary>Which of those of a mover's stretch that reached some pixel the renderer is; -1 if none.</summary>
    /// <param name="guess">Where it is looked for first, as the stretch is mostly found in the same order.</param>
    public int IndexOf(Renderer renderer, int guess)
    {
        if (guess >= 0 && guess < Count && _renderers[guess] == renderer)
            return guess;

        for (var i = 0; i < Count; i++)
        {
            if (_renderers[i] == renderer)
                return i;
        }

        return -1;
    }

    /// <summary>Whether it holds a bitmap to draw into, shown or not.</summary>
    internal bool HasBitmap => _surface != null;

    /// <summary>Whether the bitmap already shows this drawing.</summary>
    public bool Shows(Renderer first, ReadOnlySpan<int> trace, SKRectI reach, SKSizeI size) =>
        Image != null && Mover == null && First == first && Reach == reach && _size == size && _trace.Equals(trace);

    /// <summary>Clears the part that the drawing will reach, for the stretch to be drawn on <see cref="Canvas"/>.</summary>
    /// <param name="pieces">Where each call of the stretch could change pixels.</param>
    public SKCanvas Begin(Renderer first, ReadOnlySpan<int> trace, ReadOnlySpan<SKRect> pieces, SKRectI reach, SKSizeI size)
    {
        Mover = null;
        _trace.CopyFrom(trace);
        FindPatches(pieces, reach);
        return Begin(first, reach, reach, size);
    }

    /// <summary>
    /// As <see cref="Begin(Renderer, ReadOnlySpan{int}, ReadOnlySpan{SKRect}, SKRectI, SKSizeI)"/>, for a stretch under a mover, whose renderers are
    /// then told with <see cref="Add"/>.
    /// </summary>
    /// <param name="room">The pixels that the mover's clip may reach, all cleared, as the picture is shown from them once moved.</param>
    public SKCanvas Begin(
        SceneObject mover, int ordinal, Vector2 shift, SKRect clip, ReadOnlySpan<SKRect> pieces, SKRectI reach, SKRectI room, SKSizeI size)
    {
        (Mover, Ordinal, Shift, Clip, Count) = (mover, ordinal, shift, clip, 0);
        _trace.Clear();
        FindPatches(pieces, reach);
        return Begin(null, reach, room, size);
    }

    /// <summary>Tells one renderer of a mover's stretch that reaches some pixel, in the order of drawing.</summary>
    public void Add(Renderer renderer, ReadOnlySpan<int> trace, SKRect reach)
    {
        if (Count == _ends.Length)
        {
            Array.Resize(ref _ends, Count * 2);
            Array.Resize(ref _reaches, Count * 2);
            Array.Resize(ref _renderers, Count * 2);
        }

        foreach (var value in trace)
            _trace.Add(value);

        (_ends[Count], _reaches[Count], _renderers[Count]) = (_trace.Count, reach, renderer);
        Count++;
    }

    /// <summary>The picture being drawn where the mover was when it was begun, to take this one's place; null if none is.</summary>
    public Layer? Next => _isPreparing ? _next : null;

    /// <summary>Whether the next picture is wholly drawn, and may be shown once what it holds is found unchanged.</summary>
    public bool IsNextDone => _isPreparing && _copiedTo >= _copied.Bottom;

    /// <summary>
    /// Begins the picture where its mover went, in the spare bitmap: the part of this one still in sight is copied into it,
    /// moved by whole pixels, a share in each of the frames that follow (<see cref="CopyNext"/>), while this one is still
    /// shown. Hands out the canvas on which the rest of the room is to be cleared and drawn now, after which the renderers
    /// are told to <see cref="Next"/>.
    /// </summary>
    /// <param name="kept">Where the moved picture lies, on the device.</param>
    /// <param name="hole">Where in it the picture no longer shows what is drawn there: that is not copied, and is to be drawn now too.</param>
    /// <param name="pieces">Where each call of the stretch could change pixels, where the mover is now.</param>
    /// <param name="frames">In how many frames the part kept is copied.</param>
    public SKCanvas BeginNext(Vector2 shift, SKRectI kept, SKRectI hole, ReadOnlySpan<SKRect> pieces, SKRectI reach, int frames)
    {
        var next = _next ??= new Layer();
        if (next._surface == null || next._room != _room)
        {
            _hasLetGo |= next._surface != null;
            next._surface?.Dispose();
            next._surface = MakeSurface(_room);
            (next._canvas, next._room) = (next._surface.Canvas, _room);
        }

        (next.Shift, next.Reach, next.Count, next._size) = (shift, reach, 0, _size);
        next._trace.Clear();
        next.FindPatches(pieces, reach);
        var by = shift - Shift;
        (_isPreparing, _copied, _copiedHole, _copiedBy, _copiedTo) = (true, kept, hole, new SKPointI((int)by.X, (int)by.Y), kept.Top);
        _rowsAFrame = Math.Max(1, (kept.Height + frames - 1) / frames);
        return next._canvas!;
    }

    /// <summary>Copies the next rows of the part kept into the next picture, or all that are left.</summary>
    public void CopyNext(bool all)
    {
        var bottom = all ? _copied.Bottom : Math.Min(_copiedTo + _rowsAFrame, _copied.Bottom);
        var part = new SKRectI(_copied.Left, _copiedTo, _copied.Right, bottom);
        var canvas = _next!._canvas!;
        Span<SKRectI> around = stackalloc SKRectI[4];
        Around(part, _copiedHole, around);
        foreach (var piece in around)
        {
            if (piece.Width <= 0 || piece.Height <= 0)
                continue;

            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(piece);
            canvas.DrawImage(Image, _copiedBy.X, _copiedBy.Y, Exact, Copy);
            canvas.Restore();
        }

        _copiedTo = part.Bottom;
    }

    /// <summary>The parts of an area that lie outside a hole in it: above, below, left and right of the hole. Some may be empty.</summary>
    public static void Around(SKRectI area, SKRectI hole, Span<SKRectI> parts)
    {
        hole = SKRectI.Intersect(area, hole);
        if (hole.Width <= 0 || hole.Height <= 0)
        {
            (parts[0], parts[1], parts[2], parts[3]) = (area, SKRectI.Empty, SKRectI.Empty, SKRectI.Empty);
            return;
        }

        parts[0] = new SKRectI(area.Left, area.Top, area.Right, hole.Top);
        parts[1] = new SKRectI(area.Left, hole.Bottom, area.Right, area.Bottom);
        parts[2] = new SKRectI(area.Left, hole.Top, hole.Left, hole.Bottom);
        parts[3] = new SKRectI(hole.Right, hole.Top, area.Right, hole.Bottom);
    }

    /// <summary>Shows the next picture from now on, in place of this one, whose bitmap becomes the spare.</summary>
    public void TakeNext()
    {
        var next = _next!;
        // Let go before the next move draws on the bitmap that it was taken from.
        Image?.Dispose();
        (_surface, next._surface, _canvas, next._canvas) = (next._surface, _surface, next._canvas, _canvas);
        (_trace, next._trace) = (next._trace, _trace);
        (_ends, next._ends, _reaches, next._reaches) = (next._ends, _ends, next._reaches, _reaches);
        (_renderers, next._renderers) = (next._renderers, _renderers);
        (_patches, next._patches, _patchCount) = (next._patches, _patches, next._patchCount);
        (Shift, Reach, Count, _isPreparing) = (next.Shift, next.Reach, next.Count, false);
        Image = _surface!.Snapshot();
    }

    /// <summary>Gives up the next picture, as something in it changed before it was shown.</summary>
    public void DropNext() => _isPreparing = false;

    /// <summary>Shows the picture as drawn, or moved by whole pixels with its mover (<see cref="By"/>).</summary>
    /// <param name="kept">Where the moved picture is shown; elsewhere in the room the renderers are drawn.</param>
    /// <param name="hole">Where inside what is kept the renderers are drawn too, as some that changed lie there.</param>
    /// <param name="over">Where the renderers that the picture does not hold begin, at the end of the stretch.</param>
    public void ShowMoved(SKPointI by, SKRectI kept, SKRectI room, SKRectI hole, int over) =>
        (By, Kept, Room, Hole, Over) = (by, kept, room, hole, over);

    /// <summary>How far the picture is shown from where it was drawn, this frame.</summary>
    public SKPointI By { get; private set; }

    /// <summary>Where the moved picture is shown; all of the canvas while it is not moved.</summary>
    public SKRectI Kept { get; private set; }

    /// <summary>The pixels of the mover's clip, where those outside <see cref="Kept"/> are drawn by the renderers.</summary>
    public SKRectI Room { get; private set; }

    /// <summary>Where inside <see cref="Kept"/> the picture is not shown, and the renderers are drawn; empty if nowhere.</summary>
    public SKRectI Hole { get; private set; }

    /// <summary>
    /// Where, in this frame's order of drawing, the renderers at the end of the stretch begin that came after the picture was
    /// drawn: they are drawn over it. None if past the end of the stretch.
    /// </summary>
    public int Over { get; private set; }

    private SKCanvas Begin(Renderer? first, SKRectI reach, SKRectI room, SKSizeI size)
    {
        // The last picture is let go first, or drawing would copy the bitmap to keep it.
        Image?.Dispose();
        Image = null;
        // It starts where the canvas does, so that every pixel lies where it will be shown, and ends with the drawing.
        var cleared = SKRectI.Union(reach, room);
        var needed = new SKSizeI(cleared.Right, cleared.Bottom);
        if (_surface == null || needed.Width > _room.Width || needed.Height > _room.Height
            || needed.Width * needed.Height * MostWasted < _room.Width * _room.Height)
        {
            _hasLetGo |= _surface != null;
            _surface?.Dispose();
            _next?.Dispose();
            _next = null;
            _surface = MakeSurface(needed);
            (_canvas, _room) = (_surface.Canvas, needed);
        }

        (First, Reach, _size, Drawn, _isPreparing) = (first, reach, size, 0, false);
        ShowMoved(default, SKRectI.Create(size), room, SKRectI.Empty, int.MaxValue);
        var canvas = _canvas!;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(cleared);
        canvas.Clear(SKColors.Transparent);
        canvas.Restore();
        return canvas;
    }

    // In the canvas's own kind of pixel: drawn into another, a bitmap shown at its size is filtered differently.
    private static SKSurface MakeSurface(SKSizeI size) => Raster.Gpu is { } gpu
        ? SKSurface.Create(gpu, false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul))
        : SKSurface.Create(new SKImageInfo(size.Width, size.Height));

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

    /// <summary>Whether any layer has let a bitmap go since the last time this was asked.</summary>
    public static bool TakeLetGo()
    {
        var letGo = _hasLetGo;
        _hasLetGo = false;
        return letGo;
    }

    /// <summary>Forgets what it showed, so that nothing finds it again before it is drawn anew.</summary>
    public void Forget()
    {
        (First, Mover, _isPreparing) = (null, null, false);
        // Nor does it hold on to the renderers of a scene that went.
        Array.Clear(_renderers);
        if (_next != null)
            Array.Clear(_next._renderers);

        Image?.Dispose();
        Image = null;
    }

    public void Dispose()
    {
        Forget();
        _hasLetGo |= _surface != null;
        _surface?.Dispose();
        _next?.Dispose();
        (_surface, _canvas, _next) = (null, null, null);
    }
}
