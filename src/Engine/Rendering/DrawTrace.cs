using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Every call that drawing makes on a canvas, with all of its arguments, as numbers. Bitmaps never change once made, so
/// two stretches of drawing that trace alike put the same pixels on the same place.
/// </summary>
internal sealed class DrawTrace
{
    private const int FirstCapacity = 4096;
    private const ulong HashBasis = 14695981039346656037;
    private const ulong HashPrime = 1099511628211;

    private int[] _values = new int[FirstCapacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public ReadOnlySpan<int> Slice(int from, int to) => _values.AsSpan(from, to - from);

    public bool Equals(ReadOnlySpan<int> other) => _values.AsSpan(0, Count).SequenceEqual(other);

    public void CopyFrom(ReadOnlySpan<int> values)
    {
        if (_values.Length < values.Length)
            _values = new int[Math.Max(values.Length, _values.Length * 2)];

        values.CopyTo(_values);
        Count = values.Length;
    }

    /// <summary>A short name for a stretch, which tells most changes apart; only <see cref="Equals"/> is sure.</summary>
    public ulong HashOf(int from, int to)
    {
        var hash = HashBasis;
        foreach (var value in Slice(from, to))
            hash = (hash ^ (uint)value) * HashPrime;

        return hash;
    }

    public void Add(DrawCall call) => Add((int)call);

    public void Add(int value)
    {
        if (Count == _values.Length)
            Array.Resize(ref _values, Count * 2);

        _values[Count++] = value;
    }

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(SKImage image) => Add((int)image.UniqueId);

    public void Add(SKRect rect)
    {
        Add(rect.Left);
        Add(rect.Top);
        Add(rect.Right);
        Add(rect.Bottom);
    }

    public void Add(SKRectI rect)
    {
        Add(rect.Left);
        Add(rect.Top);
        Add(rect.Right);
        Add(rect.Bottom);
    }

    public void Add(in Matrix3x2 m)
    {
        Add(m.M11);
        Add(m.M12);
        Add(m.M21);
        Add(m.M22);
        Add(m.M31);
        Add(m.M32);
    }

    public void Add(SKColor color) => Add((int)(uint)color);
}
