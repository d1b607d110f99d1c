using Velmora.Services;

namespace CORE.Misc.ScenesLoader;

/// <summary>
/// Switches scenes, with or without the curtain. The target is added only after <see cref="BeginSceneInitialization"/>,
/// and the load ends only after the target has called <see cref="EndSceneInitialization"/>.
/// Listeners remove themselves; what one of them throws is logged, and the load goes on.
/// </summary>
public static class SceneLoader
{
    private const float WaitLoadingMinTime = 2;

    /// <summary>The target's progress from 0 to 1. The 1 comes at least once, after the target's creation callbacks.</summary>
    public static Action<float>? LoadingPercent;

    /// <summary>The target is ready and the curtain is about to uncover it.</summary>
    public static Action? BeforeCloseAnimationCallbackDone;

    /// <summary>The load is over and the curtain is gone. <see cref="InProgress"/> is still true.</summary>
    public static Action? CallbackDone;

    private static bool _isSceneInitializing;
    private static Scenes _lastScene = Scenes.None;
    private static Scenes _currentScene = Scenes.None;

    public static bool InProgress { get; private set; }

    /// <summary>The scene last asked for.</summary>
    public static Scenes CurrentScene => _currentScene;

    /// <param name="showLoading">Without the curtain, the caller must call <see cref="BeginSceneInitialization"/>.</param>
    /// <param name="selfUnload">The scene that is being left unloads itself.</param>
    public static void LoadScene(Scenes scenesToLoad, bool showLoading = true, bool selfUnload = false)
    {
        if (InProgress)
        {
            Log.Error($"SceneLoader:LoadScene-> {scenesToLoad} was asked for while {_currentScene} is loading");
            return;
        }

        InProgress = true;
        _lastScene = _currentScene;
        _currentScene = scenesToLoad;
        Log.Info("Load Scene: " + scenesToLoad);
        PersistentRoot.Instance.StartRoutine(LoadSceneAsync(scenesToLoad, showLoading, selfUnload));
    }

    /// <summary>Replaces every loaded scene, without curtain, handshake or callbacks.</summary>
    public static void LoadSceneFTUE(int scenesToLoad)
    {
        _lastScene = Scenes.None;
        _currentScene = (Scenes)scenesToLoad;
        Stage.Load(scenesToLoad);
    }

    public static void BeginSceneInitialization()
    {
        Log.Info("BeginSceneInitialization");
        _isSceneInitializing = true;
    }

    public static void EndSceneInitialization()
    {
        Log.Info("EndSceneInitialization");
        _isSceneInitializing = false;
    }

    public static void SetFirstScene() => _currentScene = (Scenes)Stage.ActiveScene.Index;

    private static IEnumerator LoadSceneAsync(Scenes scenesToLoad, bool showLoading, bool selfUnload)
    {
        var minimumTime = Wait.Seconds(WaitLoadingMinTime);
        ILoadingCurtain? curtain = null;
        if (showLoading)
        {
            yield return Stage.LoadAdditive((int)Scenes.LoadingScene);
            curtain = Stage.Find<ILoadingCurtain>();
            if (curtain is not { HasStartClip: true })
                BeginSceneInitialization();
        }

        while (!_isSceneInitializing)
            yield return null;

        yield return AddTarget(scenesToLoad);
        if (!selfUnload && _lastScene != Scenes.None)
        {
            yield return Stage.Unload((int)_lastScene);
            _lastScene = Scenes.None;
        }

        while (!minimumTime.IsDone || _isSceneInitializing)
            yield return null;

        Log.Guard(BeforeCloseAnimationCallbackDone);
        if (showLoading)
            yield return RemoveCurtain(curtain);

        Log.Guard(CallbackDone);
        InProgress = false;
    }

    private static IEnumerator AddTarget(Scenes target)
    {
        var load = Stage.LoadAdditive((int)target);
        load.Completed += () => LoadingPercent.SafeRaise(1f);
        while (!load.IsDone)
        {
            Log.Guard(LoadingPercent, load.Progress);
            yield return null;
        }

        Log.Guard(LoadingPercent, load.Progress);
    }

    private static IEnumerator RemoveCurtain(ILoadingCurtain? curtain)
    {
        if (curtain is { HasFinishClip: true, IsDestroyed: false })
        {
            var isOpen = false;
            curtain.FinishAnimationPlay(() => isOpen = true);

            // A replacing load may take the curtain away in the middle of its clip.
            yield return Wait.Until(() => isOpen || curtain.IsDestroyed);
        }

        yield return Stage.Unload((int)Scenes.LoadingScene);
    }
}
