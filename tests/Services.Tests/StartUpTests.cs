/*
 * Checks how the game comes up: booting, the service registry, saved tutorial steps, the
 * persistent root's timed events and delays, and the ways a singleton is found or made. Each test
 * hands a lambda to Headless.Run or Framework.Run and moves time on with Step or Wait. The boot
 * test calls Boot.Initialize itself, while the tutorial test under Framework.Run finds its service
 * already registered. The small singleton classes at the end serve the scene tests, one for each
 * kind.
 */
using Velmora.Tutorial;

namespace Velmora.Services.Tests;

public class StartUpTests
{
    [Fact]
    public void BootAnnouncesItselfOnceWithEverythingRegistered() => Headless.Run(game =>
    {
        List<bool> ready = [];
        Boot.OnInitialized += () => ready.Add(Boot.Booted && ServiceLocator.Has<ServiceTutorial>());

        // The repeated calls must not raise OnInitialized again. The one entry in ready is true
        // only if Booted was set and the tutorial service registered before the event came.
        Boot.Initialize();
        Boot.Initialize();
        Boot.AfterSceneLoad();

        Assert.Equal([true], ready);
        Assert.NotNull(Stage.Kept.Find<AudioListener>());
        Assert.Empty(game.Errors);
    });

    [Fact]
    public void AServiceIsKnownOnlyByTheTypeItWasFirstRegisteredAs() => Headless.Run(game =>
    {
        var first = new EmptyEncryptor();
        ServiceLocator.Register<IEncryptor>(first);
        ServiceLocator.Register<IEncryptor>(new EmptyEncryptor());

        Assert.Same(first, ServiceLocator.Get<IEncryptor>());
        // Lookup goes by the type given to Register, so the object's own class finds nothing.
        Assert.Throws<InvalidOperationException>(ServiceLocator.Get<EmptyEncryptor>);
        ServiceLocator.Unregister<IEncryptor>();
        Assert.False(ServiceLocator.Has<IEncryptor>());
        Assert.Equal(2, game.Errors.Count);
    });

    [Fact]
    public void TutorialStepsAreSavedWhenAskedAboutAndWhenDone() => Framework.Run(_ =>
    {
        var tutorial = ServiceLocator.Get<ServiceTutorial>();
        tutorial.SetComplete(ETutorialGrid.IsSwipe);
        // Asking also writes: a step not yet known is stored as false, which is how key 1 gets
        // into the file.
        Assert.False(tutorial.GetStepState(ETutorialStep.PrivacyAccept));

        Assert.Equal("""{"114":true,"1":false}""", Framework.SavedJson("TutorialData"));
        Assert.True(new ServiceTutorial().GetStepState(114));
        tutorial.Reset();
        Assert.False(new ServiceTutorial().GetStepState(114));
    });

    [Fact]
    public void TheRootsCadencesRepeatEveryThirtyFrames() => Headless.Run(game =>
    {
        var root = PersistentRoot.Instance;
        var frame = 0;
        List<string> events = [];
        root.Updated += _ => frame++;
        root.Updated30 += () => events.Add($"30@{frame}");
        root.Updated15 += () => events.Add($"15@{frame}");
        root.Updated10 += () => events.Add($"10@{frame}");

        game.Step(280);

        // Frame 270 divides by 10, 15 and 30, so all three fire there, in that order; 255 is 17
        // times 15 and gets one event.
        Assert.Equal(["10@250", "15@255", "10@260", "10@270", "15@270", "30@270", "10@280"], events[^7..]);
    });

    [Fact]
    public void ADelayOutlivesItsSceneUnlessItHasAnOwnerThere() => Headless.Run(game =>
    {
        Stage.Define(0, "Empty", () => []);
        Stage.LoadNow(0);
        var (gone, hidden) = (Stage.Spawn(new PerScene()), Stage.Kept.Add(new PerScene()));
        List<string> ran = [];
        PersistentRoot.Delay(() => ran.Add("next frame"), 0);
        PersistentRoot.Delay(() => ran.Add("no owner"), 1);
        PersistentRoot.Delay(gone, () => ran.Add("gone"), 1);
        PersistentRoot.Delay(hidden, () => ran.Add("hidden"), 1);
        hidden.Invoke(() => ran.Add("own routine"), 1);
        Assert.Empty(ran);

        // Deactivating stops the routine that hidden runs itself, but not the delay the root runs
        // for it. Loading the scene destroys gone, and its delay goes with it.
        hidden.Object.SetActive(false);
        Stage.Load(0);
        game.Wait(0.9f);
        Assert.Equal(["next frame"], ran);
        game.Wait(0.2f);
        Assert.Equal(["next frame", "no owner", "hidden"], ran);
    });

    [Fact]
    public void SingletonsAreAdoptedCreatedOrMissedAccordingToTheirKind() => Headless.Run(game =>
    {
        Stage.Define(0, "Full", () => [new Lasting(), new PerScene()]);
        Stage.Define(1, "Empty", () => []);
        Stage.LoadNow(0);
        var (placed, created) = (Stage.Find<Lasting>(), OnDemand.Instance);
        Assert.Same(placed, Lasting.Instance);
        Assert.NotNull(PerScene.Instance);

        // Scene 1 is empty: Lasting has come through the load, OnDemand is made anew, and PerScene
        // can only log the error and give null.
        Stage.LoadNow(1);
        Assert.Same(placed, Lasting.Instance);
        Assert.NotSame(created, OnDemand.Instance);
        Assert.Null(PerScene.Instance);
        Assert.Contains("is needed in the scene, but there is none.", Assert.Single(game.Errors));

        GameLoop.Quit();
        Assert.False(Lasting.Exist);
    });

    [Fact]
    public void SettingsWithoutAFileAreMadeOnce() => Headless.Run(game =>
    {
        Assert.Same(Unshipped.Instance, Unshipped.Instance);
        Assert.Equal((1, 1), (Unshipped.Instance.Creations, game.Count(LogKind.Warning, "No _instance of Unshipped found")));
    });

    private sealed class Lasting : SingletonDontDestroy<Lasting>;

    private sealed class PerScene : SingletonComponent<PerScene>;

    private sealed class OnDemand : SingletonComponentCreatable<OnDemand>;

    private sealed class Unshipped : AssetSingleton<Unshipped>
    {
        /// <summary>
        /// Counts for one object, so a second instance would show in Assert.Same and the warning
        /// count instead.
        /// </summary>
        public int Creations { get; private set; }

        protected override void OnCreate() => Creations++;
    }
}
