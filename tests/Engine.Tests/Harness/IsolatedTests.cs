/*
 * Checks that Isolated.Run gives its delegate fresh statics by running it in a load context of its
 * own, and still behaves like a plain call. Captured values are carried in and their changes
 * carried back, failures keep their message and source line, and the context can be unloaded
 * afterwards.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Gridwalker.Harness;
using Newtonsoft.Json;

namespace Velmora.Engine.Tests;

public class IsolatedTests
{
    private static int _counter;

    public enum Coin { Copper, Gold }

    private sealed record Purse(Coin Kind, int Amount);

    /// <summary>
    /// A counter shared by any two of the six runs would reach 2 in one of them and fail its
    /// assertion.
    /// </summary>
    [Fact]
    public void Every_run_starts_from_untouched_statics_even_side_by_side() =>
        Parallel.For(0, 6, _ => Isolated.Run(() => Assert.Equal(1, ++_counter)));

    [Theory]
    [InlineData(Coin.Gold, typeof(Coin))]
    public void Captured_values_go_in_and_come_back(Coin kind, Type type)
    {
        List<Purse> purses = [new(kind, 1)];
        var counts = new Dictionary<Purse, int> { [new(kind, 1)] = 7 };
        var grid = new[,] { { kind, Coin.Copper } };
        Func<Purse, Purse> doubled = purse => purse with { Amount = purse.Amount * 2 };
        (Coin, int) result = default;

        Isolated.Run(() =>
        {
            Assert.Equal(typeof(Coin), type);
            purses.Add(doubled(purses[0]));
            grid[0, 1] = grid[0, 0];
            // The postfix increment puts the old 7 into the result and leaves 8 in the dictionary.
            // The key is a new but equal record, so lookup by value must work inside the run.
            result = (kind, counts[new Purse(Coin.Gold, 1)]++);
        });

        Assert.Equal([new(Coin.Gold, 1), new(Coin.Gold, 2)], purses);
        Assert.Equal((Coin.Gold, 7), result);
        Assert.Equal(8, counts[purses[0]]);
        Assert.Equal(Coin.Gold, grid[0, 1]);
    }

    [Fact]
    public void A_failed_assertion_keeps_its_message_and_its_line()
    {
        // The counter is 0 in a fresh run, so the assertion compares 41 with 42.
        var failure = Record.Exception(() => Isolated.Run(() => Assert.Equal(41, _counter + 42)));

        Assert.Contains("Expected: 41", failure.Message);
        Assert.Contains("IsolatedTests.cs:line", failure.StackTrace!.Split('\n').First(line => line.Contains(nameof(IsolatedTests))));
    }

    [Fact]
    public void A_finished_run_leaves_memory()
    {
        var context = RunThatShowsItsTypesAround();

        // An unload completes only after the collector has found the context unreachable and
        // finalizers have run, which can take several rounds.
        for (var attempt = 0; attempt < 30 && context.IsAlive; attempt++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(context.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no local or closure of the run stays alive in the caller's frame
    /// while it collects.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference RunThatShowsItsTypesAround()
    {
        // Made empty outside the run and filled inside it. It tracks resurrection, so it goes dead
        // only when the context is really gone, not merely queued for finalization.
        var context = new WeakReference(null, trackResurrection: true);
        Isolated.Run(() =>
        {
            context.Target = AssemblyLoadContext.GetLoadContext(typeof(Purse).Assembly);
            var purse = new Purse(Coin.Gold, 3);
            // Json.NET caches what it learns about a type, and such a cache could hold the run's
            // context in memory.
            Assert.Equal(purse, JsonConvert.DeserializeObject<Purse>(JsonConvert.SerializeObject(purse)));
        });
        return context;
    }
}
