namespace Gridwalker.Harness;

/// <summary>Runs a lambda against its own copy of the game's assemblies, and so against untouched static state.</summary>
public static class Isolated
{
    // The collector sees neither compiled code nor Skia's pixels, so it has to be told that finished runs are worth its while.
    private const int RunsPerCollection = 8;

    private static int _runs;

    /// <summary>
    /// For a process that plays a few long runs and ends. Their code is never unloaded, and so is compiled in tiers: at once,
    /// and again with care where it is hot.
    /// </summary>
    public static bool KeepsCode { get; set; }

    /// <summary>What the lambda captured is copied in, and copied back out when it returns. Exceptions pass through.</summary>
    /// <param name="optimized">Pay about three times as much for compiling to run about twice as fast: for long runs.</param>
    public static void Run(Action action, bool optimized = false)
    {
        if (RunContext.IsInside)
            throw new InvalidOperationException("A run cannot start another run. Start it after the first one has returned.");

        var context = new RunContext(optimized || KeepsCode, isCollectible: !KeepsCode);
        try
        {
            var inward = new GraphCopier(context);
            var copy = (Action)inward.Copy(action)!;
            copy();
            inward.CopyBack();
        }
        finally
        {
            if (context.IsCollectible)
                context.Unload();
            if (Interlocked.Increment(ref _runs) % RunsPerCollection == 0)
                GC.Collect();
        }
    }
}
