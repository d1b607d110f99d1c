/*
 * Steps a headless game frame by frame and checks the promises the loop makes: the order of
 * phases, survival of throwing callbacks, scaled and capped time, and frames free of allocation.
 * The order checks share one list, into which the EveryPhase component and the callbacks of the
 * test write their names as they run. Whatever spawning itself records must be cleared before the
 * measured step, or it would stand in front of the frame's own entries.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class FrameTests
{
    [Fact]
    public void A_frame_runs_in_the_promised_order() => Headless.Run(game =>
    {
        List<string> order = [];
        var owner = Stage.Spawn(new EveryPhase(order));
        var area = Stage.Spawn(new CircleCollider(1f) { IsTrigger = true });
        Stage.Spawn(new CircleCollider(1f));
        area.Pressed += () => order.Add("pointer");
        area.TriggerEntered += _ => order.Add("contact");
        // Tween, delayed call and routine are registered in the reverse of the order expected
        // below, so the result can only come from the frame's phases and not from registration.
        Tween.After(owner, 0f, () => order.Add("tween"));
        owner.InvokeAfter(0f, () => order.Add("delayed call"));
        owner.StartRoutine(Steps());
        Stage.Spawn(new Witness(order).Named("doomed")).Object.Destroy();
        // Drops what spawning and Destroy have recorded so far. The doomed object's disable and
        // destroy still appear, after the end of frame, which shows that Destroy is only carried
        // out there.
        order.Clear();
        Input.Queue(new PointerInput(PointerPhase.Down, Screen.Size / 2f));

        // A frame of exactly one fixed delta makes the fixed phase run once.
        GameLoop.Step(Time.FixedDelta, draw: () => order.Add("draw"));

        Assert.Equal(
            [
                "pointer", "start", "fixed", "contact", "update", "routine", "delayed call", "tween", "animate", "late", "layout",
                "draw", "end of frame", "doomed disable", "doomed destroy",
            ],
            order);

        IEnumerator Steps()
        {
            // The routine's body runs inside StartRoutine up to its first yield, so without this
            // wait "routine" would be recorded too early and then cleared.
            yield return null;
            order.Add("routine");
            yield return Wait.EndOfFrame;
            order.Add("end of frame");
        }
    });

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on() => Headless.Run(game =>
    {
        game.AllowsExceptions = true;
        List<string> order = [];
        var faulty = Stage.Spawn(new Witness([]) { Creating = Fail, Updating = Fail });
        faulty.StartRoutine(Steps());
        faulty.InvokeAfter(0f, Fail);
        Tween.After(faulty, 0f, Fail);
        Stage.Spawn(new EveryPhase(order));

        game.Step();

        // One failure each from creating, updating, the routine, the delayed call and the tween.
        // The second component still gets through its phases, though no "fixed" shows because a
        // default frame is shorter than a fixed step.
        Assert.Equal(5, game.Logged.Count(entry => entry.Exception is FormatException));
        Assert.Equal(["start", "update", "animate", "late", "layout"], order);

        static void Fail() => throw new FormatException();

        static IEnumerator Steps()
        {
            // Moves the throw out of the StartRoutine call and into the stepped frame.
            yield return null;
            Fail();
        }
    });

    [Fact]
    public void Time_is_scaled_capped_after_a_stall_and_cut_into_fixed_steps() => Headless.Run(game =>
    {
        List<string> order = [];
        Stage.Spawn(new EveryPhase(order));
        var started = Time.UtcNow;

        Time.Scale = 0.5f;
        game.Wait(2.05f);
        Assert.Equal(1.025, Time.Elapsed, tolerance: 1e-3);
        Assert.Equal(2.05, Time.UnscaledElapsed, tolerance: 1e-3);
        Assert.Equal(2.05, (Time.UtcNow - started).TotalSeconds, tolerance: 1e-3);
        // Fixed steps follow scaled time: 2.05 s at half speed is 1.025 s, which holds 51 whole
        // steps of 0.02 s and a remainder.
        Assert.Equal(51, order.Count(phase => phase == "fixed"));

        GameLoop.Step(60f);
        Assert.Equal(Time.MaxDelta, Time.UnscaledDelta);
    });

    [Fact]
    public void A_quiet_frame_allocates_nothing() => Headless.Run(game =>
    {
        var owner = Stage.Spawn(new Witness([]));
        owner.StartRoutine(Steps());
        owner.InvokeAfter(100f, () => { });
        owner.Object.TweenScale(2f, 1f).Looped();
        Stage.Spawn(new CircleCollider(1f));
        Stage.Spawn(new BoxCollider(1f, 1f));
        // Lets starting up and first-time allocations happen before the counter is read.
        game.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The 100 frames cover 1.6 s, so the looped tween of one second passes a turn while the
        // delayed call of 100 s stays pending.
        for (var i = 0; i < 100; i++)
            GameLoop.Step(0.016f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static IEnumerator Steps()
        {
            while (true)
                yield return null;
        }
    });

    private sealed class EveryPhase(List<string> order) : Component
    {
        protected override void OnStart() => order.Add("start");

        protected override void OnFixedUpdate() => order.Add("fixed");

        protected override void OnUpdate() => order.Add("update");

        protected override void OnAnimate() => order.Add("animate");

        protected override void OnLateUpdate() => order.Add("late");

        protected override void OnLayout() => order.Add("layout");
    }
}
