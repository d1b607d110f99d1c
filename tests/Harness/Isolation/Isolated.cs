using System.Runtime.ExceptionServices;

namespace Gridwalker.Harness;

/// <summary>Runs a lambda against its own copy of the game's assemblies, and so against untouched static state.</summary>
public static class Isolated
{
    // The collector sees neither compiled code nor Skia's pixels, so it has to be told that finished runs are worth its while.
    private const int RunsPerCollection = 8;

    // The game recurses no deeper than this, and the test runner's own threads may have less.
    private const int RunStackBytes = 16 << 20;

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
            void Play()
            {
                var inward = new GraphCopier(context);
                var copy = (Action)inward.Copy(action)!;
                copy();
                inward.CopyBack();
            }

            if (context.IsCollectible)
                OnThreadOfItsOwn(Play);
            else
                Play();
        }
        finally
        {
            if (context.IsCollectible)
                context.Unload();
            if (Interlocked.Increment(ref _runs) % RunsPerCollection == 0)
                GC.Collect();
        }
    }

    /// <summary>
    /// A collectible run keeps its thread-local state on a thread that ends before the run is unloaded: a thread that outlives
    /// an unloaded run and then meets the thread-local state of a later one can bring the whole process down.
    /// </summary>
    private static void OnThreadOfItsOwn(Action play)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(
            () =>
            {
                try
                {
                    play();
                }
                catch (Exception error)
                {
                    failure = ExceptionDispatchInfo.Capture(error);
                }
            },
            RunStackBytes)
        { Name = "Run" };
        thread.Start();
        thread.Join();
        failure?.Throw();
    }
}
