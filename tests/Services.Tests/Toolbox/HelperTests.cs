/*
 * Pins down the small helpers of the toolbox: time texts, rectangles, frame timers, enumerations,
 * action wrappers, the thread dispatcher, hints and object pools. The plain helpers are called
 * directly. The dispatcher and the hints are driven through an EditorPersistentRoot, whose
 * OnAwaked, OnUpdated and OnApplicationQuit stand for the game's own events and must be raised by
 * hand. Tests that need a running game wrap their body in Headless.Run. Many expectations are
 * whole ordered lists, so a change of order fails them as surely as a change of value.
 */
using CORE;

namespace Velmora.Services.Tests;

public class HelperTests
{
    /// <summary>
    /// Exactly 0 gives "None", while a negative time, or a fraction that vanishes without
    /// milliseconds, gives an empty text. 90061 is 86400 + 3600 + 60 + 1, one of each part. The
    /// space belongs to the part before it, so 3600 ends in one. 59.9996 is rounded before it is
    /// divided, hence a minute and not 59 seconds. Milliseconds are not padded: 65.05 ends in
    /// ".50ms".
    /// </summary>
    [Theory]
    [InlineData(0, false, "None")]
    [InlineData(0.4, false, "")]
    [InlineData(-70, true, "")]
    [InlineData(90061, false, "1d 1h 1m 1s")]
    [InlineData(3600, false, "1h ")]
    [InlineData(59.9996, false, "1m ")]
    [InlineData(0.5, true, ".500ms")]
    [InlineData(65.05, true, "1m 5s.50ms")]
    public void DurationsLeaveOutTheirZeroParts(double seconds, bool useMS, string text) =>
        Assert.Equal(text, CoreUtilits.CovertTimeFromSecond(seconds, useMS));

    [Fact]
    public void RectanglesSplitAroundAHoleAndTouchingIsNoIntersection()
    {
        // Covers 3 to 7 on both axes; the rectangles below are placed against those edges.
        var hole = new Rect(3, 3, 4, 4);

        // Two strips take the full width beyond the hole in y, then two pieces fill its right and
        // left at the hole's own height. The areas prove that nothing overlaps: 30 + 30 + 12 + 12
        // = 100 - 16.
        Assert.Equal([new(0, 7, 10, 3), new(0, 0, 10, 3), new(7, 3, 3, 4), new(0, 3, 3, 4)], new Rect(0, 0, 10, 10).Split(hole));
        Assert.Empty(new Rect(4, 4, 1, 1).Split(hole));
        Assert.False(new Rect(7, 3, 1, 1).Intersect(hole));
        // A negative width reaches back from x = 8 to 6, so the rectangle overlaps the hole
        // between 6 and 7. Comparing raw x and width would miss it.
        Assert.True(new Rect(8, 3, -2, 1).Intersect(hole));
        // Scaling keeps the centre at (5, 5): a side of 4 becomes 2, running from 4 to 6.
        Assert.Equal(new Rect(4, 4, 2, 2), hole.ToRect(0.5f));
    }

    /// <summary>
    /// Ticks of 0.4 reach 1.2 on the third, which is reported as 1 (or 0 in reverse) before the end
    /// is announced. The fourth tick shows what follows: a plain timer stays silent, and a looping
    /// one starts afresh at 0.6. Had the surplus 0.2 been carried over, it would read 0.4.
    /// </summary>
    [Theory]
    [InlineData(false, false, "0.4 0.8 1 end")]
    [InlineData(true, true, "0.6 0.2 0 end 0.6")]
    public void AFrameTimerDropsItsOvershoot(bool reverse, bool loop, string expected)
    {
        List<string> events = [];
        var timer = new BaseTimer(() => events.Add("end")) { IsLoop = loop };
        timer.AddCallbackOfEachTick(() => events.Add($"{timer.Percent:0.#}"));

        timer.Start(1, reverse);
        for (var i = 0; i < 4; i++)
            timer.Update(0.4f);

        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void EnumerationMembersAreTheSameByKindAndNumber()
    {
        // Shares Spring's number but not its name, to show that the name plays no part in
        // equality.
        var renamed = new Season(1, "Thaw");

        Assert.Equal(["Summer", "Spring"], VelmoraEnumeration.GetAll<Season>().Select(season => $"{season}"));
        Assert.Same(Season.Spring, VelmoraEnumeration.GetAll<Season>().Min());
        // Finding it in a hash set needs equal hash codes as well as Equals, so both have to rest
        // on the same data.
        Assert.Contains(renamed, new HashSet<Season> { Season.Spring });
        Assert.False(Season.Spring.Equals(new Shore(1, "Spring")));
    }

    /// <summary>
    /// Typed listeners run first, then the one-time ones, then the untyped, whatever the order of
    /// adding. Untyped is added twice yet runs once per dispatch, whereas Typed, added by method
    /// and by event, runs twice. RemoveListener takes away one of those two, so the second dispatch
    /// still has a typed call.
    /// </summary>
    [Fact]
    public void AWrapperCallsTypedThenUntypedAndOnceListenersOnce()
    {
        List<string> calls = [];
        var wrapper = new ActionWrapper<int, string>();
        void Typed(int number, string text) => calls.Add($"typed {number}{text}");
        void Untyped(BaseActionWrapper sender, object?[]? args) => calls.Add("untyped " + string.Concat(args!));
        wrapper.AddListener(Untyped);
        wrapper.AddListener(Untyped);
        wrapper.AddOnce((int _, string _) => calls.Add("once"));
        wrapper.AddListener(Typed);
        wrapper.Listener += Typed;

        wrapper.Dispatch(1, "a");
        wrapper.RemoveListener(Typed);
        wrapper.Dispatch(2, "b");
        wrapper.RemoveAllListeners();
        wrapper.Dispatch(3, "c");

        Assert.Equal(["typed 1a", "typed 1a", "once", "untyped 1a", "typed 2b", "untyped 2b"], calls);
        Assert.Equal([typeof(int), typeof(string)], wrapper.GetTypes());
    }

    /// <summary>
    /// Three actions are queued and two frames run two of them, in order. The quit comes before the
    /// third frame, so the last action stays unrun although it was queued in time.
    /// </summary>
    [Fact]
    public void TheDispatcherRunsOneActionAFrameUntilQuit()
    {
        var root = new EditorPersistentRoot();
        var dispatcher = new ThreadDispatcher(root);
        List<int> ran = [];
        foreach (var number in Enumerable.Range(1, 3))
            dispatcher.Invoke(() => ran.Add(number));

        root.OnUpdated();
        root.OnUpdated();
        root.OnApplicationQuit();
        root.OnUpdated();

        Assert.Equal([1, 2], ran);
    }

    [Fact]
    public void HintsAreReadOnWakingWhateverTheLineEnds() => Headless.Run(game =>
    {
        var root = new EditorPersistentRoot();
        // Mixes the three line endings. Empty lines are dropped, but the line holding a single
        // space survives as a hint. The help text has no line left after splitting, which accounts
        // for the one error expected below.
        var hints = new HintManager(root, new HintSettings { LoadingHints = "a\r\nb\r\n\n \rc", HelpHints = "\n" });
        Assert.Null(hints.AllHints);

        root.OnAwaked();

        Assert.Equal(["a", "b", " ", "c"], hints.AllHints);
        Assert.Equal(["HintManager::Tips parcing error, count == 0"], game.Errors);
    });

    [Fact]
    public void PoolsReuseTheLastReleasedAndDestroyOnlyWhatIsFree() => Headless.Run(_ =>
    {
        var pools = new PoolGeneratorDynamic();
        pools.InitRoot(Stage.Spawn(new SceneObject()));
        var example = new MPoolObject { Name = "Spark" };
        var (first, second, third) = (pools.Take(example), pools.Take(example), pools.Take(example));

        pools.Push(first);
        Assert.False(first.Object.IsActiveInScene);
        // Hands the two objects still in use back as well, so the free stack holds three of three,
        // with third on top.
        pools.FreePull(example);
        Assert.Equal((3, 3), (pools.CountTotal, pools.StackCountTotal));
        // An object made by the pool serves as the key just as well as the example does, and the
        // last one released comes out first.
        Assert.Same(third, pools.Take(second));

        // First and second lie free and are destroyed; third was taken out again just above, so it
        // keeps running.
        pools.DestroyPools();
        Assert.Equal((true, true, true), (first.IsDestroyed, second.IsDestroyed, third.IsRunning));
        Assert.Same(Stage.Kept, PoolGenerator.Take(example).Object.Scene);
    });

    private sealed class Season(int id, string name) : VelmoraEnumeration(id, name)
    {
        /// <summary>
        /// Declared before Spring despite its higher number, so the test can tell declaration
        /// order, which GetAll gives, from numeric order, which Min uses.
        /// </summary>
        public static readonly Season Summer = new(2, nameof(Summer));
        public static readonly Season Spring = new(1, nameof(Spring));
    }

    private sealed class Shore(int id, string name) : VelmoraEnumeration(id, name);
}
