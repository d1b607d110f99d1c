/*
 * Plays animations on bare rigs, spawned on the stage with no level around them, and checks how
 * they end and which way up they stand. One test sends a list of triggers and times the last until
 * the state "Done"; the other turns a rig and compares the positions of two bones.
 */
using Gridwalker.Harness;

namespace Game.Tests;

/// <summary>The level waits for these states to be left, so a rig that never gets there would hang it.</summary>
public class CreatureRigTests
{
    [Theory]
    [InlineData("Fog", "OpenNormal", 0.3f, 0.4f)]
    [InlineData("Fog", "Start", 0.3f, 0.8f)]
    [InlineData("Fog", "OpenAngel", 0.2f, 1f)]
    [InlineData("Fog", "JudgedEmpty", 0.6f, 1f)]
    [InlineData("Fog", "OpenGhost GhostAttackEnd", 0.3f, 1f)]
    [InlineData("Fury", "Attack", 0.3f, 0.7f)]
    [InlineData("Fury", "Stop", 0.3f, 0.7f)]
    [InlineData("Boss", "Action Reaction Out", 1f, 3f)]
    [InlineData("Boss", "Death", 1f, 3f)]
    [InlineData("Angel", "OpenScreen CloseScreen Appear CloseScreen", 0.5f, 1f)]
    public void The_last_trigger_ends_in_time_with_nothing_left_to_see(string rig, string triggers, float earliest, float latest) =>
        Headless.Run(game =>
        {
            var animator = new Animator(Stage.Spawn(new Rig(rig)));
            foreach (var trigger in triggers.Split(' '))
            {
                // The pause comes before each trigger, the first included, so the time measured
                // below belongs to the last trigger alone.
                game.Wait(3f);
                animator.SetTrigger(trigger);
                game.Step();
                Assert.Equal(trigger, animator.CurrentState);
            }

            Assert.InRange(game.WaitUntil(() => animator.CurrentState == "Done"), earliest, latest);
            Assert.Equal(Vector2.Zero, animator.Rig.LocalBounds.Size);
        });

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-90f)]
    public void A_fury_keeps_its_eyes_above_its_jaws(float heading) =>
        Headless.Run(_ =>
        {
            var fury = Stage.Spawn(new Rig("Fury"));
            fury.Object.Rotation = heading;

            // Normalized, Y is the cosine of the tilt: above 0.95 the line from jaws to eyes leans
            // at most about 18 degrees from upright, at each heading.
            var up = Vector2.Normalize(fury.FindBone("eyes")!.WorldPosition - fury.FindBone("jaws")!.WorldPosition);
            Assert.True(up.Y > 0.95f, $"The face points to {up}.");
        });
}
