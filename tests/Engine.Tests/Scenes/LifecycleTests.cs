/*
 * Checks the order in which components are created, enabled, started, disabled and destroyed, and
 * how scenes load, overlap and unload. Witness components write their callbacks into a journal; a
 * test changes the stage, steps the game so that waiting work such as starts and loads is done,
 * and compares the whole journal. Where a test goes on in stages, the journal is emptied between
 * them, so each comparison covers only what came since the last.
 */
using Gridwalker.Harness;

namespace Velmora.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void A_template_comes_to_life_in_a_scene_and_an_inactive_part_when_it_is_activated() => Headless.Run(game =>
    {
        List<string> journal = [];
        Templates.Register("Tree", () => new Witness(journal).Named("root").With(
            new Witness(journal).Named("child"),
            new Witness(journal).Named("late").Hidden(),
            new Witness(journal).Named("never").Hidden()));
        // Outside a scene a template's objects get no callbacks, even when a frame passes.
        var root = Templates.Create<Witness>("Tree");
        game.Step();
        Assert.Empty(journal);

        Stage.Spawn(root);
        game.Step();
        // Children are created and enabled before their parent, and all starts follow the last
        // enable.
        Assert.Equal(["child create", "child enable", "root create", "root enable", "child start", "root start"], Drain(journal));

        var late = root.Object.Find("late")!;
        late.SetActive(true);
        game.Step();
        // Off and on again within one frame gives a disable and an enable, but no second create or
        // start.
        late.SetActive(false);
        late.SetActive(true);
        game.Step();
        Assert.Equal(["late create", "late enable", "late start", "late disable", "late enable"], Drain(journal));

        root.Object.Destroy();
        game.Step();
        // Destruction runs from the root down, the other way round from creation. The part named
        // never was not activated, so it was not created and leaves no entry.
        Assert.Equal(["root disable", "root destroy", "child disable", "child destroy", "late disable", "late destroy"], journal);
    });

    [Fact]
    public void A_destroyed_object_is_absent_at_once_and_its_work_ends_with_it() => Headless.Run(game =>
    {
        List<string> ran = [];
        var parent = new SceneObject();
        // Spawned ahead of the doomed object and destroys its parent during the first update,
        // while the routine, call and tween queued below are still waiting.
        Stage.Spawn(new Witness([]) { Updating = parent.Destroy });
        var doomed = Stage.Spawn(parent).Add(new Doomed(ran));
        doomed.StartRoutine(NextFrame());
        doomed.InvokeAfter(0f, () => ran.Add("call"));
        Tween.After(doomed, 0f, () => ran.Add("tween"));

        // The draw callback runs inside the same step, so it proves that the object is gone before
        // that frame is drawn.
        GameLoop.Step(0.01f, draw: () => Assert.False(doomed.IsAlive() || game.Shows<Doomed>()));
        game.Step(3);

        Assert.Empty(ran);
        Assert.DoesNotContain(parent, Stage.ActiveScene.Roots);

        IEnumerator NextFrame()
        {
            yield return null;
            ran.Add("routine");
        }
    });

    [Fact]
    public void An_object_may_switch_itself_off_while_it_is_created() => Headless.Run(game =>
    {
        List<string> journal = [];
        var shy = new SceneObject("shy");
        shy.Attach(new Witness(journal) { Creating = () => shy.SetActive(false) });

        Stage.Spawn(shy);
        game.Step();
        shy.SetActive(true);
        game.Step();

        // A single create, and no enable or start until the object is switched on again.
        Assert.Equal(["shy create", "shy enable", "shy start"], journal);
    });

    [Fact]
    public void Pause_and_quit_reach_the_components()
    {
        List<string> journal = [];

        Headless.Run(game =>
        {
            Stage.Spawn(new Witness(journal).Named("a"));
            game.Step();
            journal.Clear();
            game.Pause(TimeSpan.FromHours(1));
        });

        // The quit comes as the headless run ends, so the journal can only be compared after it.
        Assert.Equal(["a pause", "a resume", "a quit"], journal);
    }

    [Fact]
    public void Loads_replace_or_add_scenes_and_kept_objects_outlive_them() => Headless.Run(game =>
    {
        List<string> journal = [];
        var copies = 0;
        Stage.Define(0, "Menu", () => [new Witness(journal).Named("menu")]);
        // Each load runs the factory again, and the counter gives each copy a name of its own:
        // level1, then level2.
        Stage.Define(1, "Level", () => [new Witness(journal).Named($"level{++copies}")]);
        Stage.LoadNow(0);
        var kept = Stage.Kept.Add(new Witness([]));
        var spawned = Stage.Spawn(new SceneObject());
        game.Step();
        journal.Clear();

        var load = Stage.Load(1);
        Assert.False(load.IsDone);
        game.Step();
        Assert.Equal(1f, load.Progress);
        // The old scene is gone before the first object of the new one is created.
        Assert.Equal(["menu disable", "menu destroy", "level1 create", "level1 enable", "level1 start"], journal);
        Assert.True(kept.IsAlive() && !spawned.IsAlive());

        // A retry: the same scene twice at once, until the old copy goes.
        Stage.LoadAdditive(1);
        game.Step();
        Assert.True(game.Shows("level1") && game.Shows("level2"));
        Assert.Equal("level2", game.Find<Witness>().Object.Name);
        Stage.Unload(1);
        game.Step();
        // Of two copies of a scene, Unload takes the older. The kept object is in none of the
        // listed scenes, so one root is left.
        Assert.Equal("level2", Assert.Single(Assert.Single(Stage.Scenes).Roots).Name);
    });

    [Fact]
    public void The_roots_of_a_scene_can_find_each_other_while_they_are_created() => Headless.Run(game =>
    {
        Camera? found = null;
        // The camera stands after the witness that looks for it, so the roots must all be in the
        // scene before the first is created.
        Stage.Define(0, "Scene", () => [new Witness([]) { Creating = () => found = Stage.Find<Camera>() }, new Camera()]);

        Stage.LoadNow(0);

        Assert.NotNull(found);
    });

    [Fact]
    public void Switching_a_tree_off_and_on_allocates_nothing() => Headless.Run(game =>
    {
        var patch = Stage.Spawn(new SceneObject("Patch"));
        for (var i = 0; i < 10; i++)
            patch.With(new SceneObject().With(new SceneObject(), new SceneObject()));

        long BytesOfSwitches()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 10; frame++)
            {
                // Even frames switch off and odd ones on, so ten frames end with the tree on, as
                // the next call needs it.
                patch.SetActive(frame % 2 == 1);
                GameLoop.Step(game.FrameSeconds);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A first round, not measured, takes the allocations that come only once.
        BytesOfSwitches();

        // The runtime may allocate once on this thread while it recompiles hot code; an allocating switch shows in every try.
        Assert.Equal(0, Math.Min(BytesOfSwitches(), Math.Min(BytesOfSwitches(), BytesOfSwitches())));
    });

    /// <summary>
    /// Returns a copy, because the witnesses go on writing into the same list.
    /// </summary>
    private static List<string> Drain(List<string> journal)
    {
        List<string> entries = [.. journal];
        journal.Clear();
        return entries;
    }

    private sealed class Doomed(List<string> ran) : Component
    {
        protected override void OnUpdate() => ran.Add("update");

        protected override void OnLateUpdate() => ran.Add("late update");
    }
}
