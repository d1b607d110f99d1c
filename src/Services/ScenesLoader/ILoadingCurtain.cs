namespace CORE.Misc.ScenesLoader;

/// <summary>
/// The component of the loading scene that hides a load. It plays its start clip when it is created and then calls
/// <see cref="SceneLoader.BeginSceneInitialization"/>. The loader does not wait for a clip that the curtain lacks.
/// </summary>
public interface ILoadingCurtain
{
    bool HasStartClip => true;

    bool HasFinishClip => true;

    bool IsDestroyed { get; }

    /// <summary>Uncovers the new scene and calls back.</summary>
    void FinishAnimationPlay(Action callback);
}
