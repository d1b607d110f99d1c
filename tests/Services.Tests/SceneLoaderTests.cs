using CORE;
using CORE.Misc.ScenesLoader;

namespace Velmora.Services.Tests;

public class SceneLoaderTests
{
    [Fact]
    public void BehindTheCurtainEachStepWaitsForTheOneBefore() => Headless.Run(game =>
    {
        var events = StartInLobby();

        SceneLoader.LoadScene(Scenes.GameLevel);
        // A load is already in progress, so this request is refused with an error that names the
        // scene, and the first goes on.
        SceneLoader.LoadScene(Scenes.FTUE);
        game.WaitUntil(() => !SceneLoader.InProgress);

        // The start clip ends at 0.5 seconds and the load begins. The curtain stays until 2.0, and
        // its finish clip of 0.5 gives 2.5. Distinct removes repeated progress reports.
        Assert.Equal(
        [
            "0% at 0.5 s in MainMenu+LoadingScene",
            "100% at 0.5 s in MainMenu+LoadingScene+GameLevel",
            "closing at 2.0 s in LoadingScene+GameLevel",
            "done at 2.5 s in GameLevel",
        ], events.Distinct());
        Assert.Contains("FTUE", Assert.Single(game.Errors));
    });

    [Fact]
    public void WithoutTheCurtainTheCallerAndASlowTargetHoldTheLoad() => Headless.Run(game =>
    {
        var events = StartInLobby(levelSetUpSeconds: 3);

        SceneLoader.LoadScene(Scenes.GameLevel, showLoading: false, selfUnload: true);
        game.Wait(1);
        // No curtain makes this call here, so nothing is loaded during the first second, until the
        // test makes it.
        SceneLoader.BeginSceneInitialization();
        game.WaitUntil(() => !SceneLoader.InProgress);

        // The level reports ready 3 seconds after its creation at 1.0, hence 4.0, and there is no
        // clip between closing and done. With selfUnload the loader leaves MainMenu in place for
        // the caller to unload.
        Assert.Equal(
        [
            "0% at 1.0 s in MainMenu",
            "100% at 1.0 s in MainMenu+GameLevel",
            "closing at 4.0 s in MainMenu+GameLevel",
            "done at 4.0 s in MainMenu+GameLevel",
        ], events.Distinct());
    });

    [Fact]
    public void ARetryUnloadsTheOlderCopyAndTheNewOneBindsToItself() => Headless.Run(game =>
    {
        StartInLobby();
        SceneLoader.LoadSceneFTUE((int)Scenes.GameLevel);
        game.Step();
        var old = Level.Instance;

        SceneLoader.LoadScene(Scenes.GameLevel);
        game.WaitUntil(() => !SceneLoader.InProgress);

        Assert.True(old.IsDestroyed);
        // The older copy still exists when the retry begins, so the new level could find that one
        // as Instance while it is being created. It must see itself, and a helper that does not go
        // away with the old copy.
        Assert.Same(Level.Instance, Level.Instance.LevelAtCreation);
        Assert.NotSame(old.HelperAtCreation, Level.Instance.HelperAtCreation);
        Assert.False(Level.Instance.HelperAtCreation!.IsDestroyed);
    });

    [Theory]
    [InlineData("no curtain")]
    [InlineData("no clips")]
    [InlineData("failing listener")]
    [InlineData("curtain replaced")]
    public void ALoadAlwaysEnds(string trouble) => Headless.Run(game =>
    {
        StartInLobby();
        game.AllowsExceptions = trouble == "failing listener";
        // This definition replaces the one from StartInLobby. Without a curtain nobody calls
        // BeginSceneInitialization, and without clips the curtain never runs its callbacks, so the
        // loader has to go on by itself.
        Stage.Define(
            (int)Scenes.LoadingScene, "LoadingScene", () => trouble == "no curtain" ? [] : [new Curtain(trouble != "no clips")]);
        if (trouble == "failing listener")
            SceneLoader.LoadingPercent += _ => throw new InvalidOperationException();
        // Loads the level over everything just as the curtain is about to close, so its finish
        // callback never has to come.
        if (trouble == "curtain replaced")
            SceneLoader.BeforeCloseAnimationCallbackDone += () => SceneLoader.LoadSceneFTUE((int)Scenes.GameLevel);

        SceneLoader.LoadScene(Scenes.GameLevel);
        game.WaitUntil(() => !SceneLoader.InProgress, limit: 3);

        // Neither the menu nor the loading scene may stay behind.
        Assert.Equal("GameLevel", Assert.Single(Stage.Scenes).Name);
    });

    private static List<string> StartInLobby(float levelSetUpSeconds = 0)
    {
        Stage.Define((int)Scenes.MainMenu, "MainMenu", () => []);
        // The factory makes a new Level for each load, which lets the retry test tell two copies
        // apart.
        Stage.Define((int)Scenes.GameLevel, "GameLevel", () => [new Level(levelSetUpSeconds)]);
        Stage.Define((int)Scenes.LoadingScene, "LoadingScene", () => [new Curtain(hasClips: true)]);
        Stage.LoadNow((int)Scenes.MainMenu);
        SceneLoader.SetFirstScene();

        List<string> events = [];

        // To the quarter of a second below, since every step takes a frame or two.
        void Note(string what) =>
            events.Add($"{what} at {Math.Floor(Time.Elapsed * 4 + 0.01) / 4:0.0} s in {string.Join('+', Stage.Scenes)}");

        SceneLoader.LoadingPercent += progress => Note($"{progress * 100}%");
        SceneLoader.BeforeCloseAnimationCallbackDone += () => Note("closing");
        SceneLoader.CallbackDone += () => Note("done");
        return events;
    }

    private sealed class Curtain(bool hasClips) : Component, ILoadingCurtain
    {
        public bool HasStartClip => hasClips;

        public bool HasFinishClip => hasClips;

        public void FinishAnimationPlay(Action callback) => PlayClip(callback);

        protected override void OnCreate() => PlayClip(SceneLoader.BeginSceneInitialization);

        private void PlayClip(Action then)
        {
            // Without clips the callback is dropped, not run at once. HasStartClip and
            // HasFinishClip are how the loader can know not to wait for it.
            if (hasClips)
                this.Invoke(then, 0.5f);
        }
    }

    private sealed class Level(float setUpSeconds) : SingletonComponent<Level>
    {
        public Level? LevelAtCreation { get; private set; }

        public Helper? HelperAtCreation { get; private set; }

        /// <summary>
        /// Reads both singletons at the earliest moment, during creation, when an older copy could
        /// still be the one returned.
        /// </summary>
        protected override void OnCreate()
        {
            (LevelAtCreation, HelperAtCreation) = (Instance, Helper.Instance);
            // The load cannot end before this call, so setUpSeconds stands for a scene that is
            // slow to get ready.
            this.Invoke(SceneLoader.EndSceneInitialization, setUpSeconds);
        }
    }

    /// <summary>
    /// No defined scene holds a Helper, so reading Instance has to create it.
    /// </summary>
    private sealed class Helper : SingletonComponentCreatable<Helper>;
}
