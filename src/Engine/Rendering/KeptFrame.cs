using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// The last finished frame, kept in a surface of its own with what it was drawn from, so that the next frame is drawn only
/// where it differs and then shown whole. It is made for one window, and knows nothing of what else is drawn there.
/// </summary>
public sealed class KeptFrame : IDisposable
{
    private readonly GRContext? _gpu;
    private readonly Dictionary<Renderer, int> _indexOf = new(ReferenceEqualityComparer.Instance);
    private SKSurface? _surface;

    // Asked of the surface at every frame, the canvas would be wrapped and handed over anew each time.
    private SKCanvas? _canvas;
    private (SKSizeI Pixels, SKRectI Viewport, SKColorType Kind) _shape;
    private SKImageInfo _made;
    private SKSurface? _scratch;
    private SKImageInfo _scratchMade;
    private Renderer[] _renderers = new Renderer[256];
    private int[] _starts = new int[257];
    private int[] _pieceStarts = new int[257];
    private SKRect[] _reaches = new SKRect[256];
    private readonly SKRectI[] _changed = new SKRectI[Damage.MostRects];
    private int _changedCount;
    private Bands? _bands;

    /// <param name="gpu">Where the surface is made; on the CPU without one.</param>
    public KeptFrame(GRContext? gpu = null) => _gpu = gpu;

    /// <summary>
    /// What drawing a frame in one more pass costs beyond the pixels it draws, counted in pixels, where it is known; otherwise
    /// what suits the surface. A frame that changed in several places is drawn in a pass for each only while that costs less
    /// than drawing it in fewer.
    /// </summary>
    public int? PassCost { get; init; }

    /// <param name="renderers">How many renderers the frame shows.</param>
    internal int PassCostOver(SKRectI viewport, int renderers) =>
        PassCost ?? (_gpu != null ? Damage.PassCostOnGpu(viewport, renderers) : Damage.PassCostOnCpu);

    /// <summary>
    /// Whether a frame that changed in part is drawn into the kept picture where it changed, which is then shown whole. When
    /// false, such a frame is drawn whole on the window, and the kept frame only tells an unchanged frame, which is left out.
    /// </summary>
    public bool DrawsOnlyChanges { get; init; } = true;

    /// <summary>
    /// Whether the window's own canvas keeps what was drawn on it from one frame to the next and so is the kept picture: a frame
    /// is then drawn there only where it changed, and nothing is copied.
    /// </summary>
    public bool IsWindow { get; init; }

    /// <summary>
    /// Where the window's canvas may differ, after the last frame that drew on it, from the frame before, in device pixels. A canvas
    /// that keeps its pixels need only be shown there.
    /// </summary>
    public ReadOnlySpan<SKRectI> Changed => _changed.AsSpan(0, _changedCount);

    /// <summary>
    /// How many threads draw a frame that is drawn whole on the CPU, each a band of its rows, when the memory that the
    /// window's canvas draws into is given. On one thread it is drawn straight on the canvas.
    /// </summary>
    public int Threads { get; init; } = 1;

    /// <summary>As many threads as suit this machine: drawing is worth sharing with a few, and the game has other work too.</summary>
    public static int ThreadsForMachine => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>The threads that draw a frame in bands, made when first needed.</summary>
    internal Bands? Bands => _bands ??= Threads > 1 && _gpu == null ? new Bands(Threads) : null;

    /// <summary>What is left around the game's screen when it does not fill the surface.</summary>
    public SKColor Surround { get; set; } = SKColors.Black;

    /// <summary>The calls that the kept picture was drawn with.</summary>
    internal DrawTrace Trace { get; } = new();

    /// <summary>How many renderers were seen in it.</summary>
    internal int Count { get; private set; } = -1;

    /// <summary>Where each call of the kept picture could have changed pixels.</summary>
    internal Pieces Pieces { get; } = new();

    internal ReadOnlySpan<int> TraceOf(int index) => Trace.Slice(_starts[index], _starts[index + 1]);

    internal ReadOnlySpan<SKRect> PiecesOf(int index) => Pieces.Slice(_pieceStarts[index], _pieceStarts[index + 1]);

    internal SKRect ReachOf(int index) => _reaches[index];

    /// <summary>Where the renderer was among those seen, or -1.</summary>
    internal int IndexOf(Renderer renderer) => _indexOf.GetValueOrDefault(renderer, -1);

    /// <summary>Whether the surface holds the picture of the frame last drawn. A frame drawn whole on the window does not leave it there.</summary>
    internal bool HoldsPicture { get; private set; }

    /// <summary>Lets the picture go, and what it was drawn from, so that the next frame is drawn whole.</summary>
    public void Forget() => (Count, HoldsPicture) = (-1, false);

    public void Dispose()
    {
        _surface?.Dispose();
        _scratch?.Dispose();
        _bands?.Dispose();
        (_surface, _canvas, _scratch, _bands) = (null, null, null, null);
        Forget();
    }

    /// <summary>Whether the last frame was drawn on a canvas of this shape, so that the next can be told from it.</summary>
    internal bool Knows(SKSizeI pixels, SKRectI viewport, SKColorType kind) => Count >= 0 && _shape == (pixels, viewport, kind);

    /// <summary>Shows the picture on a canvas of its size, as one image; the window's own canvas holds it already.</summary>
    internal void DrawOn(SKCanvas canvas)
    {
        if (IsWindow)
            return;

        canvas.ResetMatrix();
        _surface!.Draw(canvas, 0, 0, null);
    }

    /// <summary>Notes where the window's canvas will be drawn on: the damage, or all of it.</summary>
    internal void NoteChanged(Damage damage, SKSizeI pixels, bool isWhole)
    {
        if (isWhole || damage.IsWhole)
        {
            (_changed[0], _changedCount) = (SKRectI.Create(pixels), 1);
            return;
        }

        _changedCount = damage.Count;
        for (var i = 0; i < damage.Count; i++)
            _changed[i] = damage[i];
    }

    /// <summary>A canvas over a surface for a frame of this shape; what it held before is kept if it was of the same shape.</summary>
    /// <param name="kind">The pixels of the canvas that the picture will be shown on, which it keeps alike.</param>
    internal SKCanvas Prepare(SKSizeI pixels, SKRectI viewport, SKColorType kind)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, kind, SKAlphaType.Premul);
        if (_canvas != null && _made == info)
            return _canvas;

        _surface?.Dispose();
        (_canvas, HoldsPicture) = (null, false);
        _surface = (_gpu != null ? SKSurface.Create(_gpu, budgeted: true, info) : SKSurface.Create(info))
            ?? throw new InvalidOperationException($"No surface of {pixels.Width}x{pixels.Height} can be made.");
        _made = info;
        return _canvas = _surface.Canvas;
    }

    internal bool IsOnGpu => _gpu != null;

    /// <summary>A surface on the CPU of the frame's size and kind, for drawing parts of it before they are copied in.</summary>
    internal SKSurface Scratch(SKSizeI pixels, SKColorType kind)
    {
        var info = new SKImageInfo(pixels.Width, pixels.Height, kind, SKAlphaType.Premul);
        if (_scratch == null || _scratchMade != info)
        {
            _scratch?.Dispose();
            _scratch = SKSurface.Create(info) ?? throw new InvalidOperationException($"No surface of {info.Size} can be made.");
            _scratchMade = info;
        }

        return _scratch;
    }

    /// <summary>Writes down what the frame just drawn was drawn from, and on what.</summary>
    /// <param name="holdsPicture">Whether it was drawn into the surface.</param>
    internal void Keep(DrawList items, SeenItems seen, DrawTrace trace, Pieces pieces, (SKSizeI, SKRectI, SKColorType) shape,
        bool holdsPicture)
    {
        (_shape, HoldsPicture) = (shape, holdsPicture);
        if (_renderers.Length < seen.Count)
        {
            _renderers = new Renderer[seen.Count * 2];
            _starts = new int[_renderers.Length + 1];
            _pieceStarts = new int[_starts.Length];
            _reaches = new SKRect[_renderers.Length];
        }

        _indexOf.Clear();
        Array.Clear(_renderers, seen.Count, Math.Max(Count - seen.Count, 0));
        Count = seen.Count;
        for (var i = 0; i < Count; i++)
        {
            var item = seen.First + i;
            _renderers[i] = items[item].Renderer;
            _starts[i] = seen.StartOf(item);
            _pieceStarts[i] = seen.PiecesOf(item).From;
            _reaches[i] = seen.ReachOf(item);
            _indexOf[_renderers[i]] = i;
        }

        _starts[Count] = seen.Count == 0 ? 0 : seen.EndOf(seen.First + Count - 1);
        _pieceStarts[Count] = seen.Count == 0 ? 0 : seen.PiecesOf(seen.First + Count - 1).To;
        Trace.CopyFrom(trace.Slice(0, trace.Count));
        Pieces.CopyFrom(pieces);
    }
}
