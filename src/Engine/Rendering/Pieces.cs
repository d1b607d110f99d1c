using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Rectangles of device pixels, one for each call that draws, so that a change can be told by where its parts fall.</summary>
internal sealed class Pieces
{
    private SKRect[] _rects = new SKRect[1024];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(SKRect rect)
    {
        if (Count == _rects.Length)
            Array.Resize(ref _rects, Count * 2);

        _rects[Count++] = rect;
    }

    public ReadOnlySpan<SKRect> Slice(int from, int to) => _rects.AsSpan(from, to - from);

    public void CopyFrom(Pieces other)
    {
        if (_rects.Length < other.Count)
            _rects = new SKRect[other._rects.Length];

        other._rects.AsSpan(0, other.Count).CopyTo(_rects);
        Count = other.Count;
    }
}
