/*
 * Checks how an animator moves between states, how long it stays in them and how it blends their
 * poses. Most tests spawn the small door described in JSON below, set parameters or call Play, and
 * let the headless game step on. Hooks write every entry and exit to a journal, whose text is
 * compared whole, so order and repetition count as well as presence. The last test does the same
 * with the shipped hero.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// "Open" is both a trigger and a state here. Under "on" a state lists its own transitions,
    /// while those under "any" apply whatever the state.
    /// </summary>
    private const string Door = """
        {
          "bones": [{ "name": "leaf" }],
          "animations": {
            "Shut": { "length": 1, "loop": true },
            "Open": { "length": 0.5, "leaf.x": "0 100" }
          },
          "animator": {
            "start": "Shut",
            "parameters": { "Speed": 1 },
            "any": { "Break": "Broken", "IsStuck": "Stuck" },
            "states": {
              "Shut": { "on": { "Open & !IsLocked": "Open", "Key=2": "Open" } },
              "Open": { "speed": "Speed", "fade": 0.2, "next": "Shut", "on": { "Open": null } },
              "Stuck": { "animation": "Shut" },
              "Broken": { "animation": "Open", "next": "End", "exit": 0.5 }
            }
          }
        }
        """;

    private static (Animator Door, List<string> Journal) SpawnDoor()
    {
        var animator = new Animator(Stage.Spawn(new Rig(new RigData("Door", Door))));
        return (animator, JournalHook.Watch(animator, "Shut", "Open", "Stuck", "Broken"));
    }

    /// <summary>
    /// A state's own transition goes before one under "any": with Break and Open both set, Open is
    /// taken first and Break waits for the next state. An int is not used up as a trigger is, so
    /// Key=2 opens the door again once it has shut. The null entry in Open spends a trigger set
    /// there; otherwise the door would reopen after shutting.
    /// </summary>
    [Fact]
    public void ParametersLeadThroughStatesAndEveryHookRunsInOrder() => Headless.Run(game =>
    {
        (Action<Animator> Act, string Hooks)[] cases =
        [
            (door => door.SetTrigger("Open"), "-Shut +Open -Open +Shut"),
            (door => door.SetTrigger("Break"), "-Shut +Broken -Broken"),
            (door => door.SetBool("IsStuck", true), "-Shut +Stuck"),
            (door => door.SetInt("Key", 1), ""),
            (door => door.SetInt("Key", 2), "-Shut +Open -Open +Shut -Shut +Open"),
            (door => { door.SetTrigger("Open"); door.ResetTrigger("Open"); }, ""),
            (door => { door.SetTrigger("Break"); door.SetTrigger("Open"); }, "-Shut +Open -Open +Broken -Broken"),
            (door => { door.Play("Open", 0.5f); door.SetTrigger("Open"); }, "-Shut +Open -Open +Shut"),
            (door => { door.SetTrigger("Open"); door.Object.Destroy(); }, ""),
        ];
        foreach (var (act, hooks) in cases)
        {
            var (door, journal) = SpawnDoor();
            // Shut must have been entered before act, since one case destroys the door at once and
            // still expects "+Shut".
            game.Step();
            act(door);
            game.Wait(0.8f);
            Assert.Equal($"+Shut {hooks}".Trim(), string.Join(' ', journal));
        }
    });

    [Fact]
    public void ATriggerWaitsUntilATransitionTakesIt() => Headless.Run(game =>
    {
        var (door, _) = SpawnDoor();
        door.SetBool("IsLocked", true);
        door.SetTrigger("Open");
        game.Wait(1);
        door.SetBool("IsLocked", false);
        // Parameters are looked at in a step, not when they are set, so the door is still shut
        // here.
        Assert.Equal("Shut", door.CurrentState);
        game.Step();
        Assert.Equal("Open", door.CurrentState);
    });

    /// <summary>
    /// The time is length x exit / (speed x scale), the scale being left out on the unscaled clock.
    /// Open at speed 2 takes 0.5 / 2 = 0.25 s, and Broken leaves at half of 0.5 s.
    /// </summary>
    [Theory]
    [InlineData("Open", 1f, 1f, false, 0.5f)]
    [InlineData("Open", 2f, 1f, false, 0.25f)]
    [InlineData("Open", 1f, 0.5f, false, 1f)]
    [InlineData("Open", 1f, 0f, true, 0.5f)]
    [InlineData("Broken", 1f, 1f, false, 0.25f)]
    public void AStateLastsByItsSpeedItsExitAndTheClock(string state, float speed, float scale, bool unscaled, float seconds) =>
        Headless.Run(game =>
        {
            var (door, _) = SpawnDoor();
            (Time.Scale, door.UseUnscaledTime) = (scale, unscaled);
            door.SetFloat("Speed", speed);
            door.Play(state);
            // A state can only change on a frame, hence a tolerance of just over one frame.
            Assert.Equal(seconds, game.WaitUntil(() => door.CurrentState != state), game.FrameSeconds * 1.1f);
        });

    [Fact]
    public void ATransitionCrossFadesThePose() => Headless.Run(game =>
    {
        var (door, _) = SpawnDoor();
        door.SetTrigger("Open");
        game.Step();
        game.Wait(0.1f);
        // Open holds the leaf at 100 pixels, which is 1 unit in the world, so halfway through the
        // 0.2 s fade it stands at 0.5.
        Assert.Equal(0.5f, door.Rig.FindBone("leaf")!.LocalPosition.X, 0.01f);
    });

    // The level waits for these hooks with its input blocked.
    [Fact]
    public void TheHeroReachesHisHookedStatesFromEveryState() => Headless.Run(game =>
    {
        string[] hooked = ["OpenFog", "SpellOpenWave", "Death1"];
        // ToList spawns each hero once; a lazy query would spawn new ones for the second pass, and
        // those would never have been played.
        var heroes = (
            from state in RigData.Load("Hero").Animator!.States.Keys.Except(hooked)
            from isDead in new[] { false, true }
            let hero = new Animator(Stage.Spawn(new Rig("Hero")))
            select (state, isDead, hero, journal: JournalHook.Watch(hero, hooked))).ToList();
        foreach (var (state, isDead, hero, _) in heroes)
        {
            hero.Play(state);
            hero.SetBool("IsMove", true);
            hero.SetBool("Death", isDead);
            foreach (var trigger in hooked.Concat(["ReceiveDamage", "LostLife"]))
                hero.SetTrigger(trigger);
        }

        game.Wait(1.5f);
        // The start state is part of both tuples only so that a failure names it.
        Assert.All(heroes, run => Assert.Equal(
            (run.state, "+OpenFog -OpenFog +SpellOpenWave -SpellOpenWave +Death1 -Death1", "Fallen"),
            (run.state, string.Join(' ', run.journal), run.hero.CurrentState)));
    });
}
