namespace Gridwalker.Harness;

/// <summary>Runs a lambda against its own copy of the game's assemblies, and so against untouched static state.</summary>
public static class Isolated
{
    // The collector sees neither compiled code nor Skia's pixels, so it has to be told that finished runs are worth its while.
    private const int RunsPerCollection = 8;

    private static int _runs;

    /// <summary>What the lambda captured is copied in, and copied back out when it returns. Exceptions pass through.</summary>
    /// <param name="optimized">Pay about three times as much for compiling to run about twice as fast: for long runs.</param>
    public static void Run(Action action, bool optimized = false)
    {
        if (RunContext.IsInside)
            throw new InvalidOperationException("A run cannot start another run. Start it after the first one has returned.");

        var context = new RunContext(optimized);
        try
        {
            var inward = new GraphCopier(context);
            var copy = (Action)inward.Copy(action)!;
            copy();
            inward.CopyBack();
        }
        finally
        {
            context.Unload();
            if (Interlocked.Increment(ref _runs) % RunsPerCollection == 0)
                GC.Collect();
        }
    }
}
