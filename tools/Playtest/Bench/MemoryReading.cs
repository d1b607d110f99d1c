using System.Runtime;
using Gridwalker.Desktop;
using Velmora.Engine;

namespace Gridwalker.Playtest;

/// <summary>
/// Memory in the lobby once the last level's leftovers have had time to go: what stays is what the game keeps. What the
/// collector, the C library's heap and the driver still hold of memory already freed depends on when they last gave it back,
/// which says more about the moment than about a leak, so each reading is taken once all of them have given back what they can.
/// </summary>
internal readonly record struct MemoryReading(double Resident, double Managed, double Textures)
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
        List<double> resident = [], managed = [];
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
        }

        long textures = 0;
        Raster.Gpu?.GetResourceCacheUsage(out _, out textures);
        return new MemoryReading(Figures.Percentile(resident, 0.5), Figures.Percentile(managed, 0.5), textures / WindowedGame.Megabyte);
    }
}
