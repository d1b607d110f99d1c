/*
 * Pins down when routines and delayed calls resume and what ends them, by counting frames of a
 * headless game that runs 60 to the second. Routines start inside StartRoutine and belong to their
 * component, as do delayed calls, but the two react differently to interruptions. The tests record
 * frame numbers or flags from inside the callbacks and compare them after enough time has passed.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class RoutineTests
{
    [Fact]
    public void A_routine_starts_inside_the_call_and_each_wait_ends_on_its_frame() => Headless.Run(game =>
    {
        var owner = Stage.Spawn(new Witness([]));
        List<int> frames = [];
        Time.Scale = 0.5f;

        var routine = owner.StartRoutine(Steps());
        Assert.Equal([0], frames);
        game.WaitUntil(() => routine.IsDone);

        // Each wait counts from the frame in which the last one ended: null gives 1, one scaled
        // second at half speed takes 120 frames to 121, one unscaled second 60 to 181, the
        // condition holds at 200, and the nested routine adds two.
        Assert.Equal([0, 1, 121, 181, 200, 202], frames);

        IEnumerator Steps()
        {
            frames.Add(Time.Frame);
            // Functions rather than finished waits, so that each wait is made only when the
            // routine reaches it.
            Func<object?>[] waits =
            [
                () => null, () => Wait.Seconds(1f), () => Wait.UnscaledSeconds(1f),
                () => Wait.Until(() => Time.Frame >= 200), TwoFrames,
            ];
            foreach (var wait in waits)
            {
                yield return wait();
                frames.Add(Time.Frame);
            }
        }

        static IEnumerator TwoFrames()
        {
            yield return null;
            yield return null;
        }
    });

    [Theory]
    [InlineData("stop", false)]
    [InlineData("stop all", false)]
    [InlineData("deactivate the parent for a moment", false)]
    [InlineData("disable", true)]
    public void What_ends_a_routine_leaves_a_delayed_call(string interruption, bool goesOn) => Headless.Run(game =>
    {
        var parent = Stage.Spawn(new SceneObject());
        var owner = parent.Add(new Witness([]));
        var (resumed, called) = (false, false);
        var routine = owner.StartRoutine(Steps());
        owner.InvokeAfter(0.5f, () => called = true);

        // The last arm hides the parent and shows it again at once. No frame passes in between,
        // yet the routine is gone for good, while disabling the component leaves it running.
        Action interrupt = interruption switch
        {
            "stop" => routine.Stop,
            "stop all" => owner.StopAllRoutines,
            "disable" => () => owner.Enabled = false,
            _ => () => parent.Hidden().SetActive(true),
        };
        interrupt();
        // Twice the half second both timers need, so a flag still false means ended and not merely
        // late.
        game.Wait(1f);

        Assert.Equal((goesOn, true), (resumed, called));

        IEnumerator Steps()
        {
            yield return Wait.Seconds(0.5f);
            resumed = true;
        }
    });

    [Fact]
    public void A_delayed_call_is_cancelled_by_its_method_and_its_owner_alone() => Headless.Run(game =>
    {
        var (owner, other) = (Stage.Spawn(new Witness([])), Stage.Spawn(new Witness([])));
        List<string> calls = [];
        void Ring() => calls.Add($"ring {Time.Frame}");
        void Knock() => calls.Add($"knock {Time.Frame}");
        owner.InvokeAfter(0.5f, Ring);
        owner.InvokeAfter(0.6f, Ring);
        owner.InvokeAfter(1f, Knock);
        other.InvokeAfter(2f, Ring);

        // Takes away both pending calls to Ring on this owner. Every use of Ring as an argument
        // makes a new delegate, so the match has to be by equality of method and target, not by
        // reference.
        owner.CancelInvoke(Ring);
        game.Wait(3f);

        // Knock is due after 1 s, frame 60, and the other owner's Ring after 2 s, frame 120.
        Assert.Equal(["knock 60", "ring 120"], calls);
    });
}
