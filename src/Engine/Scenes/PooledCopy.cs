using System.Buffers;

namespace Velmora.Engine;

/// <summary>
/// A list copied into a pooled array, to be walked while callbacks change the list. Objects come and go in many frames, and a new
/// array for every object on the way would be garbage each time.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    private readonly T[] _items;

    public PooledCopy(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? [] : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    /// <summary>Lets go of the references, so that the pool keeps nothing alive.</summary>
    public void Dispose()
    {
        if (Count == 0)
            return;

        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
