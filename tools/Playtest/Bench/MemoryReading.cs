using System.Globalization;
using System.Runtime;
using Gridwalker.Desktop;
using Velmora.Engine;

namespace Gridwalker.Playtest;

/// <summary>
/// Memory in the lobby once the last level's leftovers have had time to go: what stays is what the game keeps. What the
/// collector, the C library's heap and the driver still hold of memory already freed depends on when they last gave it back,
/// which says more about the moment than about a leak, so each reading is taken once all of them have given back what they can.
/// </summary>
/// <param name="Code">Of <paramref name="Resident"/>, the pages of files mapped into the process, code and the compiler's output among them.</param>
/// <param name="Anonymous">Of <paramref name="Resident"/>, the rest: both heaps, bitmaps, and a software driver's textures.</param>
internal readonly record struct MemoryReading(double Resident, double Managed, double Textures, double Code, double Anonymous)
{
    // Longer than the game keeps a bitmap that nothing shows.
    private const float SettleSeconds = 25f;
    private const int Samples = 5;
    private const float SecondsBetweenSamples = 1f;

    public static MemoryReading Take(WindowedGame windowed)
    {
        var game = windowed.Game;
        game.Wait(SettleSeconds);
        var glimpses = windowed.FramesPerGlimpse;
        List<double> resident = [], managed = [], code = [], anonymous = [];
        for (var i = 0; i < Samples; i++)
        {
            // Every frame is drawn, as for a player, so that the driver gives back what the frames before released.
            windowed.FramesPerGlimpse = 1;
            game.Wait(SecondsBetweenSamples);
            windowed.FramesPerGlimpse = glimpses;

            // Sound samples are large objects, and a gap that one left would count as held.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;

            // Twice, for what the first collection's finalisers let go of, native bitmaps among them; the second hands the
            // collector's empty room back to the system.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            var info = GC.GetGCMemoryInfo();
            managed.Add((info.HeapSizeBytes - info.FragmentedBytes) / WindowedGame.Megabyte);
            Raster.Gpu?.PurgeUnlockedResources(scratchResourcesOnly: true);
            NativeHeap.GiveBackNow();
            resident.Add(Environment.WorkingSet / WindowedGame.Megabyte);
            var (files, rest) = ResidentByKind();
            (code, anonymous) = ([.. code, files], [.. anonymous, rest]);
        }

        long textures = 0;
        Raster.Gpu?.GetResourceCacheUsage(out _, out textures);
        return new MemoryReading(Figures.Percentile(resident, 0.5), Figures.Percentile(managed, 0.5), textures / WindowedGame.Megabyte,
            Figures.Percentile(code, 0.5), Figures.Percentile(anonymous, 0.5));
    }

    /// <summary>Where the system tells it, the resident pages of mapped files and shared memory, and the others; else nothing.</summary>
    private static (double Files, double Anonymous) ResidentByKind()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return (0, 0);

        double files = 0, anonymous = 0;
        foreach (var line in File.ReadLines(Status))
        {
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !double.TryParse(parts[1], CultureInfo.InvariantCulture, out var kilobytes))
                continue;

            if (parts[0] is "RssFile:" or "RssShmem:")
                files += kilobytes * 1024 / WindowedGame.Megabyte;
            else if (parts[0] == "RssAnon:")
                anonymous = kilobytes * 1024 / WindowedGame.Megabyte;
        }

        return (files, anonymous);
    }
}
