namespace Velmora.Services;

/// <summary>A component that a scene holds once. It is never created on demand, and goes with its scene.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    protected static T? _instance;

    /// <summary>
    /// Logs an error and gives null when the scene lacks it. Where that can happen, as at teardown, ask
    /// <see cref="Exist"/>.
    /// </summary>
    public static T Instance
    {
        get
        {
            if (!Exist)
                Log.Error($"An _instance of {typeof(T).FullName} is needed in the scene, but there is none.");
            return _instance!;
        }
    }

    public static bool Exist => (_instance = SceneSingletons.Resolve(_instance)) != null;
}
