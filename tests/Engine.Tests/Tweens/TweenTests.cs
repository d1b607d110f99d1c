/*
 * Checks the easing curves and the life of a tween: delay, loops, pause, kill, completion and
 * paths with waypoints. Tweens advance only as the headless game steps, so each test starts one,
 * lets a known time pass and compares the value with one worked out by hand. Callbacks count
 * completions or note waypoints, which shows that a tween ends once and that a killed one does not
 * complete.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// Read from the enum, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> Eases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(Eases))]
    public void An_ease_runs_from_0_to_1_without_a_jump(Ease ease)
    {
        var values = Enumerable.Range(0, 1001).Select(step => ease.Apply(step / 1000f)).ToList();

        Assert.Equal((0f, 1f), (values[0], values[^1]));
        // Neighbouring samples may differ by 0.05 either way; falling values are allowed, so a
        // curve may overshoot and come back.
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, -0.05f, 0.05f));
        // At a quarter of the way only Linear may return the input itself, which catches an ease
        // that silently behaves as linear.
        Assert.Equal(ease == Ease.Linear, Math.Abs(ease.Apply(0.25f) - 0.25f) < 0.001f);
    }

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_eases_out_and_completes_once() => Headless.Run(game =>
    {
        var target = Stage.Spawn(new SceneObject());
        var completions = 0;
        target.TweenX(110f, 1f).Delayed(1f).Then(() => completions++);

        game.Wait(0.5f);
        target.At(10, 0);
        game.Wait(1f);
        // The delay ends at 1 s, so at 1.5 s the tween is half through. Easing out gives 1 - 0.5 *
        // 0.5 = 0.75 by then, and 10 + 0.75 * 100 = 85. Had the start been read before the move to
        // 10, the result would be 82.5.
        Assert.Equal(85f, target.Position.X, tolerance: 0.01f);

        game.Wait(0.5f);
        Assert.Equal((110f, 1), (target.Position.X, completions));
        game.Wait(1f);
        Assert.Equal(1, completions);
    });

    /// <summary>
    /// Samples are taken at 0.4, 0.8, 1.2, 1.6, 2.0 and 2.4 s of passes one second long. At 1.2 s a
    /// restarting loop is at 0.2 and a swinging one at 0.8; at 2.4 s two passes are over and hold
    /// their last value, while the endless loop has risen to 0.4 again.
    /// </summary>
    [Theory]
    [InlineData(2, false, new[] { 0.4f, 0.8f, 0.2f, 0.6f, 1f, 1f })]
    [InlineData(2, true, new[] { 0.4f, 0.8f, 0.8f, 0.4f, 0f, 0f })]
    [InlineData(Tween.Forever, true, new[] { 0.4f, 0.8f, 0.8f, 0.4f, 0f, 0.4f })]
    public void Loops_restart_or_swing_back(int passes, bool yoyo, float[] samples) => Headless.Run(game =>
    {
        var value = 0f;
        Tween.Value(null, 0f, 1f, 1f, next => value = next).Eased(Ease.Linear).Looped(passes, yoyo);

        foreach (var expected in samples)
        {
            game.Wait(0.4f);
            Assert.Equal(expected, value, tolerance: 0.001f);
        }
    });

    [Fact]
    public void Pause_kill_complete_and_a_stopped_clock_each_do_their_part() => Headless.Run(game =>
    {
        var values = new Dictionary<string, float>();
        List<string> completed = [];
        Tween Start(string name) =>
            Tween.Value(null, 0f, 10f, 1f, value => values[name] = MathF.Round(value))
                .Eased(Ease.Linear).Then(() => completed.Add(name));

        var (paused, killed, finished) = (Start("paused").Essential(), Start("killed").Essential(), Start("finished"));
        Start("swept");
        Start("scaled").Essential();
        Start("unscaled").Essential().Unscaled();
        game.Wait(0.2f);
        paused.Pause();
        killed.Kill();
        finished.Complete();
        // Ends only the tweens not marked Essential, which leaves "swept" at its value of 0.2 s.
        Tween.KillAll();
        game.Wait(0.3f);
        Time.Scale = 0f;
        game.Wait(1f);

        // Values grow by 10 a second. "scaled" ran 0.2 + 0.3 s before the clock stopped and stands
        // at 5, while "unscaled" went on through the stop to its end.
        Assert.Equal(
            new() { ["paused"] = 2, ["killed"] = 2, ["finished"] = 10, ["swept"] = 2, ["scaled"] = 5, ["unscaled"] = 10 }, values);
        Time.Scale = 1f;
        paused.Resume();
        game.Wait(1f);
        // "unscaled" finished while the clock stood still; afterwards "scaled" had 0.5 s left and
        // "paused" 0.8 s.
        Assert.Equal(["finished", "unscaled", "scaled", "paused"], completed);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_path_is_walked_at_constant_speed_from_waypoint_0(bool startIsGiven) => Headless.Run(game =>
    {
        var walker = Stage.Spawn(new SceneObject());
        Vector2[] ahead = [new(1, 0), new(1, 3)];
        List<(int Waypoint, int Frame)> reached = [];
        // Without a given start the walker's own position, here the origin, becomes waypoint 0, so
        // both cases number the points alike.
        walker.TweenPath(startIsGiven ? [Vector2.Zero, .. ahead] : ahead, 4f, waypoint => reached.Add((waypoint, Time.Frame)))
            .Eased(Ease.Linear);

        game.Wait(2.5f);
        // The legs measure 1 and 3, so 4 s means one unit a second: after 2.5 s the walker is 1.5
        // up the second leg.
        Assert.Equal(1.5f, walker.Position.Y, tolerance: 0.001f);
        game.Wait(2f);

        Assert.Equal([(0, 1), (1, 60), (2, 240)], reached);
        Assert.Equal(ahead[^1], walker.Position);
    });

    [Fact]
    public void A_path_killed_from_its_own_callback_stops_on_that_waypoint_even_in_its_last_frame() => Headless.Run(game =>
    {
        var walker = Stage.Spawn(new SceneObject());
        Tween? walk = null;
        // The whole path takes less than one frame, so all waypoints fall due in the same step.
        // The kill at waypoint 2 must keep the walker from being carried on to the end at 3.
        walk = walker.TweenPath([new(1, 0), new(2, 0), new(3, 0)], 0.01f, waypoint =>
        {
            Assert.True(waypoint <= 2);
            if (waypoint == 2)
                walk!.Kill();
        }).Then(() => Assert.Fail("A killed tween completed."));

        game.Step(3);

        Assert.Equal(new Vector2(2, 0), walker.Position);
    });
}
