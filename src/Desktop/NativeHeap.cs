using System.Runtime.InteropServices;

namespace Gridwalker.Desktop;

/// <summary>The C library's heap, where bitmaps and a software driver's textures live.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int MostArenasOption = -8;
    private const int MappedFromBytes = 128 << 10;
    private const int MostArenas = 2;

    private static delegate* unmanaged<nuint, int> _trim;
    private static int _isGivingBack;

    /// <summary>
    /// Left to itself, Linux's allocator keeps a heap for every thread that ever made a bitmap and gives little of them back.
    /// Does nothing on other systems.
    /// </summary>
    public static void KeepSmall()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out var address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MapThresholdOption, MappedFromBytes);
        setOption(MostArenasOption, MostArenas);
        if (NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
            _trim = (delegate* unmanaged<nuint, int>)trim;
    }

    /// <summary>
    /// What the drawing library and the driver freed stays with the allocator for their next requests; after a scene's art has
    /// gone that is tens of megabytes. Giving it back to the system takes milliseconds, so a worker does it. Returns at once,
    /// and does nothing while the last call still works.
    /// </summary>
    public static void GiveBack()
    {
        if (_trim == null || Interlocked.Exchange(ref _isGivingBack, 1) == 1)
            return;

        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            _trim(0);
            Volatile.Write(ref _isGivingBack, 0);
        }, null);
    }

    /// <summary>The same on this thread, for one who reads how much memory the process holds and must not read a moment.</summary>
    public static void GiveBackNow()
    {
        if (_trim != null)
            _trim(0);
    }
}
