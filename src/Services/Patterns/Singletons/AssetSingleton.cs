namespace Velmora.Services;

/// <summary>Settings read once from the content file named after the type, or the type's defaults without that file.</summary>
public abstract class AssetSingleton<T> where T : AssetSingleton<T>, new()
{
    private static T? _cachedInstance;

    public static T Instance => _cachedInstance ??= DataAssets.Load<T>(typeof(T).Name) ?? CreateDefault();

    /// <summary>The file that <see cref="Instance"/> reads, for reading it ahead.</summary>
    public static IEnumerable<(string Path, Type Type)> Table => DataAssets.Table<T>(typeof(T).Name);

    /// <summary>Called on a default instance only, never on a loaded one.</summary>
    protected virtual void OnCreate()
    {
    }

    private static T CreateDefault()
    {
        Log.Warning($"No _instance of {typeof(T).Name} found, using default values");
        _cachedInstance = new T();
        _cachedInstance.OnCreate();
        return _cachedInstance;
    }
}
