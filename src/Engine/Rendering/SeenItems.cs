using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Where each renderer of the frame has its stretch of the trace, and how far its drawing reaches. Those before the frontmost
/// opaque canvas are traced too, though not seen, so that their layers can be made before they are uncovered.
/// </summary>
internal sealed class SeenItems
{
    private int[] _starts = new int[256];
    private int[] _pieceStarts = new int[256];
    private SKRect[] _reaches = new SKRect[256];
    private bool[] _stoodIn = new bool[256];
    private bool[] _slanted = new bool[256];
    private SKRectI[] _covers = new SKRectI[256];
    private int[] _shaped = new int[16];
    private SKRect[] _shapes = new SKRect[16];
    private int _added;

    /// <summary>The index in the draw list of the first seen renderer.</summary>
    public int First { get; private set; }

    /// <summary>How many renderers are seen.</summary>
    public int Count => _added - First;

    /// <param name="item">An index in the draw list.</param>
    public int StartOf(int item) => _starts[item];

    public int EndOf(int item) => _starts[item + 1];

    public SKRect ReachOf(int item) => _reaches[item];

    /// <summary>Whether a blank stood in for a bitmap that it draws, which was not ready while it lay covered.</summary>
    public bool StoodIn(int item) => _stoodIn[item];

    /// <summary>Device pixels that it leaves opaque whatever lay under them; empty when it leaves none so.</summary>
    public SKRectI CoverOf(int item) => _covers[item];

    /// <summary>Whether it draws with edges that are not upright.</summary>
    public bool IsSlanted(int item) => _slanted[item];

    /// <returns>Where its pieces begin and end among those of the frame.</returns>
    public (int From, int To) PiecesOf(int item) => (_pieceStarts[item], _pieceStarts[item + 1]);

    /// <summary>How many seen renderers clip to a shape; their places are <see cref="ShapedAt"/>.</summary>
    public int ShapedCount { get; private set; }

    /// <returns>An index in the draw list.</returns>
    public int ShapedAt(int index) => _shaped[index];

    /// <summary>Where the shapes that it clips to lie within its clip, in device pixels.</summary>
    public SKRect ShapeOf(int index) => _shapes[index];

    /// <param name="first">Where the seen renderers begin in the draw list.</param>
    /// <param name="end">How many renderers the list holds.</param>
    public void Begin(int first, int end)
    {
        (First, _added, ShapedCount) = (first, 0, 0);
        if (_starts.Length <= end)
        {
            _starts = new int[end * 2 + 1];
            _pieceStarts = new int[_starts.Length];
            _reaches = new SKRect[_starts.Length];
            _stoodIn = new bool[_starts.Length];
            _slanted = new bool[_starts.Length];
            _covers = new SKRectI[_starts.Length];
        }
    }

    /// <summary>Adds the next renderer of the list.</summary>
    /// <param name="clipsToShape">Whether its pixels depend on the bounds of the clip that it is drawn in.</param>
    /// <param name="pieces">Where its pieces begin among those of the frame.</param>
    /// <param name="shape">Where the shapes that it clips to lie.</param>
    /// <param name="isSlanted">Whether it draws with edges that are not upright.</param>
    /// <param name="cover">The device pixels that it leaves opaque.</param>
    public void Add(int start, int pieces, SKRect reach, bool clipsToShape, SKRect shape, bool stoodIn, bool isSlanted, SKRectI cover)
    {
        // Only a frame drawn in part depends on the shapes, and it draws only what is seen.
        if (clipsToShape && _added >= First)
        {
            if (ShapedCount == _shaped.Length)
            {
                Array.Resize(ref _shaped, ShapedCount * 2);
                Array.Resize(ref _shapes, _shaped.Length);
            }

            _shapes[ShapedCount] = shape;
            _shaped[ShapedCount++] = _added;
        }

        (_starts[_added], _pieceStarts[_added], _stoodIn[_added], _slanted[_added]) = (start, pieces, stoodIn, isSlanted);
        _covers[_added] = cover;
        _reaches[_added++] = reach;
    }

    public void End(int traceEnd, int piecesEnd) => (_starts[_added], _pieceStarts[_added]) = (traceEnd, piecesEnd);
}
