using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Where each renderer that is seen this frame has its stretch of the trace, and how far its drawing reaches.</summary>
internal sealed class SeenItems
{
    private int[] _starts = new int[256];
    private int[] _pieceStarts = new int[256];
    private SKRect[] _reaches = new SKRect[256];
    private int[] _shaped = new int[16];
    private SKRect[] _shapes = new SKRect[16];

    /// <summary>The index in the draw list of the first seen renderer.</summary>
    public int First { get; private set; }

    public int Count { get; private set; }

    /// <param name="item">An index in the draw list.</param>
    public int StartOf(int item) => _starts[item - First];

    public int EndOf(int item) => _starts[item - First + 1];

    public SKRect ReachOf(int item) => _reaches[item - First];

    /// <returns>Where its pieces begin and end among those of the frame.</returns>
    public (int From, int To) PiecesOf(int item) => (_pieceStarts[item - First], _pieceStarts[item - First + 1]);

    /// <summary>How many seen renderers clip to a shape; their places are <see cref="ShapedAt"/>.</summary>
    public int ShapedCount { get; private set; }

    /// <returns>An index in the draw list.</returns>
    public int ShapedAt(int index) => _shaped[index];

    /// <summary>Where the shapes that it clips to lie within its clip, in device pixels.</summary>
    public SKRect ShapeOf(int index) => _shapes[index];

    public void Begin(int first, int end)
    {
        (First, Count, ShapedCount) = (first, 0, 0);
        if (_starts.Length <= end - first)
        {
            _starts = new int[(end - first) * 2 + 1];
            _pieceStarts = new int[_starts.Length];
            _reaches = new SKRect[_starts.Length];
        }
    }

    /// <param name="clipsToShape">Whether its pixels depend on the bounds of the clip that it is drawn in.</param>
    /// <param name="pieces">Where its pieces begin among those of the frame.</param>
    /// <param name="shape">Where the shapes that it clips to lie.</param>
    public void Add(int start, int pieces, SKRect reach, bool clipsToShape, SKRect shape)
    {
        if (clipsToShape)
        {
            if (ShapedCount == _shaped.Length)
            {
                Array.Resize(ref _shaped, ShapedCount * 2);
                Array.Resize(ref _shapes, _shaped.Length);
            }

            _shapes[ShapedCount] = shape;
            _shaped[ShapedCount++] = First + Count;
        }

        (_starts[Count], _pieceStarts[Count]) = (start, pieces);
        _reaches[Count++] = reach;
    }

    public void End(int traceEnd, int piecesEnd) => (_starts[Count], _pieceStarts[Count]) = (traceEnd, piecesEnd);
}
