using System.Runtime.InteropServices;

namespace Gridwalker.Desktop;

/// <summary>The C library's heap, where bitmaps and a software driver's textures live.</summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int MostArenasOption = -8;
    private const int MappedFromBytes = 128 << 10;
    private const int MostArenas = 2;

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
    }
}
