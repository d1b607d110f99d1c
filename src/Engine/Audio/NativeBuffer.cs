using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// Values kept off the collected heap. An array of megabytes would go on the heap of large objects, and allocating one there
/// can start a full collection, which stops every thread, the game's too; this is given back to the system when disposed.
/// </summary>
internal sealed unsafe class NativeBuffer<T> : IDisposable
    where T : unmanaged
{
    private T* _start;

    /// <summary>Zeroed.</summary>
    public NativeBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        _start = (T*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(T));
    }

    ~NativeBuffer() => Free();

    public int Length { get; }

    public bool IsDisposed => _start == null;

    /// <exception cref="ObjectDisposedException">The buffer has been given back.</exception>
    public Span<T> Span => _start != null ? new Span<T>(_start, Length) : throw new ObjectDisposedException(nameof(NativeBuffer<>));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        NativeMemory.Free(_start);
        _start = null;
    }
}
