/*
 * Checks how rigs are read from JSON, posed, played on tracks and measured. The tests share a
 * two-bone arm whose numbers are small enough to work out by hand. On a canvas its positions come
 * out in pixels and in the world in units of 100 pixels, with Y turned upwards in both. The last
 * two tests use shipped rigs: one loads them all, the other counts the bytes that a running scene
 * allocates.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class RigTests
{
    /// <summary>
    /// A key is a time, a value and sometimes an easing. The hand stands before its parent, so
    /// bones may come in any order. Some tests replace pieces of this text, which must therefore
    /// stay as they are.
    /// </summary>
    private const string Arm = """
        {
          "bones": [
            { "name": "hand", "parent": "arm", "at": [100, 0], "sprite": "Effects/Spark" },
            { "name": "arm", "at": [0, 50], "scale": 2 }
          ],
          "animations": {
            "Slide": { "length": 1, "events": "1 End, 0 Begin, 0.5 Middle", "arm.x": "0.2 0, 0.8 60 Linear" },
            "Sway": { "length": 1, "loop": true, "arm.x": "0.25 0 Linear, 0.75 100 Linear" },
            "Snap": { "length": 1, "arm.x": "0 0, 0.5 10 Jump", "hand.sprite": "0.5 -" },
            "Turn": { "length": 1, "arm.rotation": "0 90", "arm.scale": "0 0.5" }
          }
        }
        """;

    private static Rig NewArm() => new(new RigData("Arm", Arm));

    /// <summary>
    /// At rest the hand is at (0 + 100 x 2, -50), as the arm's scale doubles its distance. Slide at
    /// 0.5 s is halfway from 0.2 to 0.8 and adds 30. Sway blends from its last key round to its
    /// first, so 0.875 s is a quarter of the way from 100 back to 0 and adds 75. Turn multiplies
    /// the rest scale, 2 x 0.5 = 1, and swings the hand 100 straight down.
    /// </summary>
    [Fact]
    public void KeysAreReadAgainstTheRestPoseWithYDownAndDegreesClockwise() => Headless.Run(_ =>
    {
        var rig = Stage.Spawn(new Canvas()).Object.Add(NewArm());
        (string Animation, float Time, float X, float Y)[] cases =
        [
            ("Slide", 0.1f, 200, -50), ("Slide", 0.5f, 230, -50), ("Slide", 5f, 260, -50),
            ("Sway", 0.125f, 225, -50), ("Sway", 0.875f, 275, -50), ("Sway", 1.25f, 200, -50),
            ("Snap", 0.49f, 200, -50), ("Snap", 0.5f, 210, -50), ("Turn", 0f, 0, -150),
        ];
        foreach (var (animation, time, x, y) in cases)
        {
            rig.Play(animation).Time = time;
            Assert.Equal((animation, time, new Vector2(x, y)), (animation, time, Vector2.Round(rig.FindBone("hand")!.RigPosition)));
        }

        rig.Play("Snap").Time = 0.4f;
        Assert.Equal(128, rig.LocalBounds.Width);
        // From 0.5 s the key "-" takes the hand's sprite away, and nothing is left to measure.
        rig.Current!.Time = 0.6f;
        Assert.Equal(0, rig.LocalBounds.Width);
    });

    [Fact]
    public void InTheWorldABoneIsMeasuredInUnitsAndStaysWhereItIsPut() => Headless.Run(game =>
    {
        var rig = Stage.Spawn(NewArm().At(1, 1).Scaled(2));
        // The arm is at (1, 1 - 0.5 x 2) = (1, 0), and the hand is 1 x 2 x 2 = 4 units to its
        // right.
        Assert.Equal(new Vector2(5, 0), rig.FindBone("hand")!.WorldPosition);
        Assert.Null(rig.FindBone("tail"));

        rig.FindBone("arm")!.LocalPosition = new Vector2(1, 0);
        Assert.Equal(new Vector2(7, 1), rig.FindBone("hand")!.WorldPosition);
        // Slide has keys for arm.x, yet a position set from code stays in force while it plays.
        rig.Play("Slide");
        game.Wait(1);
        Assert.Equal(new Vector2(7, 1), rig.FindBone("hand")!.WorldPosition);
    });

    /// <summary>
    /// Events are raised by time, not in the order written, and the one at the very end comes
    /// before completion. In 2.2 s a loop makes two rounds and begins a third.
    /// </summary>
    [Theory]
    [InlineData(false, "Begin Middle End done")]
    [InlineData(true, "Begin Middle End done Begin Middle End done Begin")]
    public void EventsAndCompletionComeOnceARoundInOrder(bool loop, string expected) => Headless.Run(game =>
    {
        var (rig, journal) = (Stage.Spawn(NewArm()), new List<string>());
        rig.Event += journal.Add;
        rig.Completed += _ => journal.Add("done");
        rig.Play(0, "Slide", loop);
        game.Wait(2.2f);
        Assert.Equal(expected, string.Join(' ', journal));
    });

    [Fact]
    public void TheHighestTrackIsSeenAndEndedTracksBelowItAreForgotten() => Headless.Run(game =>
    {
        var rig = Stage.Spawn(NewArm());
        rig.Play(0, "Slide", loop: false);
        game.Wait(1);
        rig.Play(2, "Turn", loop: false);
        rig.Play(1, "Sway", loop: true);
        // The track's number decides, not the order of the calls: Sway was started last but on a
        // lower track.
        Assert.Equal("Turn", rig.Current!.Name);
        Assert.Null(rig.GetTrack(0));
    });

    [Fact]
    public void ABrokenFileIsReportedWithItsCause() => Headless.Run(_ =>
    {
        (string Sound, string Broken, string Cause)[] cases =
        [
            ("Effects/Spark", "Effects/Nothing", "no sprite 'Effects/Nothing'"), ("arm.rotation", "leg.rotation", "no bone 'leg'"),
            ("arm.rotation", "arm.spin", "no property 'spin'"), ("10 Jump", "10 Leap", "Leap"), ("0.2 0,", "0.9 0,", "out of order"),
            ("\"scale\": 2", "\"parent\": \"hand\"", "circle"),
        ];
        // If a sound text were no longer in Arm, Replace would change nothing and the missing
        // exception would fail the test.
        foreach (var (sound, broken, cause) in cases)
            Assert.Contains(cause, Assert.Throws<ContentException>(() => new RigData("Arm", Arm.Replace(sound, broken))).Message);
    });

    // Loading refuses a rig that names a sprite, bone, animation or state that does not exist.
    [Fact]
    public void EveryShippedRigLoadsAndShowsSomething() => Headless.Run(_ =>
    {
        // Without this the loop would pass when no rigs are found at all.
        Assert.NotEmpty(Rig.AllNames);
        foreach (var name in Rig.AllNames)
        {
            var rig = new Rig(name);
            // One animation that shows something at 30% of its length is enough for a rig to pass.
            Assert.Contains(rig.Animations, clip =>
            {
                rig.Play(clip.Name).NormalizedTime = 0.3f;
                return rig.LocalBounds.Width > 0;
            });
        }
    });

    [Fact]
    public void AQuietFrameAllocatesNothing() => Headless.Run(game =>
    {
        var hero = Stage.Spawn(new Rig("Hero"));
        new Animator(hero).SetBool("IsMove", true);
        Stage.Spawn(new ParticleEmitter("Effects/Spark") { Rate = 20 });
        Stage.Spawn(new ClipPlayer(new Clip("Pulse", 1f, loop: true).Scale("", (0f, 1f), (0.5f, 2f))) { PlayOnEnable = true });
        var lantern = hero.FindBone("lantern")!;

        long BytesInTwoSeconds()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 120; frame++)
            {
                GameLoop.Step(game.FrameSeconds);
                // Reading a bone's world position is part of the measured frame, so working it out
                // must not allocate either.
                _ = lantern.WorldPosition;
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first round is thrown away, since first calls allocate while code is compiled and
        // buffers grow.
        BytesInTwoSeconds();
        // The runtime may allocate once on this thread while it recompiles hot code; an allocating frame shows in every try.
        Assert.Equal(0, Math.Min(BytesInTwoSeconds(), Math.Min(BytesInTwoSeconds(), BytesInTwoSeconds())));
    });
}
