/*
 * Instance returns the known component while it is alive, else adopts one already on the stage,
 * else creates one. Both of those paths store it in the shared field and add it to Stage.Kept.
 * Exist only looks at that field.
 */
namespace Velmora.Services;

/// <summary>A component of which there is one, found or created on first use and kept across scene loads.</summary>
public abstract class SingletonDontDestroy<T> : Component where T : SingletonDontDestroy<T>, new()
{
    private const string Tag = "[SingletonComponent] ";

    protected static T? _instance;

    private static readonly Lock _lock = new();

    /// <summary>
    /// A destroyed component fails the IsAlive test, so the next read searches again. The lock
    /// keeps two threads from each creating one.
    /// </summary>
    public static T Instance
    {
        get
        {
            lock (_lock)
                return _instance.IsAlive() ? _instance : Adopt() ?? Create();
        }
    }

    /// <summary>Never searches or creates, so it is the thing to ask at teardown.</summary>
    public static bool Exist => _instance.IsAlive();

    /// <summary>
    /// Neither destroys the previous instance nor adds the new one to Stage.Kept.
    /// </summary>
    public static void Set(T instance) => _instance = instance;

    public static void ResetInstance()
    {
        _instance?.Object.Destroy();
        _instance = null;
    }

    protected override void OnQuit() => _instance = null;

    private static T? Adopt()
    {
        var found = Stage.FindAll<T>();
        if (found.Count == 0)
            return null;

        // With several found, the first wins and the others are only reported.
        _instance = Stage.Kept.Add(found[0]);
        if (found.Count > 1)
            Log.Error(
                Tag + "Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
        else
            Log.Info($"{Tag}Using _instance already created: {_instance.Object.Name}");
        return _instance;
    }

    private static T Create()
    {
        var name = typeof(T).FullName;
        // The field is set before Add, so code that Add runs already finds it filled.
        var created = _instance = new T();
        created.Object.Name = "(singleton) " + name;
        Stage.Kept.Add(created);
        Log.Info(
            $"{Tag}An _instance of {name} is needed in the scene, so '{created.Object}' was created and kept across scene loads.");
        return created;
    }
}
