namespace Velmora.Services;

/// <summary>A component that a scene holds once, created on first use if need be. It goes with its scene.</summary>
public abstract class SingletonComponentCreatable<T> : Component where T : SingletonComponentCreatable<T>, new()
{
    protected static T? _instance;

    public static T Instance => _instance = SceneSingletons.Resolve(_instance) ?? Create();

    protected override void OnCreate() => _instance = (T)this;

    private static T Create()
    {
        var created = new T();
        created.Object.Name = nameof(T);

        // Never in the curtain's scene, which is the newest for a while and is unloaded long before the one that asked.
        var home = Stage.Scenes.LastOrDefault(scene => scene.Index != (int)CORE.Scenes.LoadingScene);
        return (home ?? Stage.ActiveScene).Add(created);
    }
}
