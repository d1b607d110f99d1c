namespace Velmora.Services;

/// <summary>Every service, under the short name of the type it was registered as. Fetch at each use.</summary>
public static class ServiceLocator
{
    private static readonly Dictionary<string, ICoreService> services = [];

    /// <summary>The first registration of a name stays; a second one is logged and dropped.</summary>
    public static void Register<T>(T service) where T : ICoreService
    {
        if (!services.TryAdd(typeof(T).Name, service))
            Log.Error($"Attempted to register service of type {typeof(T).Name} which is already registered");
    }

    /// <exception cref="InvalidOperationException">Nothing is registered under the name.</exception>
    public static T Get<T>() where T : ICoreService
    {
        if (services.TryGetValue(typeof(T).Name, out var service))
            return (T)service;

        Log.Error($"{typeof(T).Name} not registered");
        throw new InvalidOperationException();
    }

    public static bool Has<T>() where T : ICoreService => services.ContainsKey(typeof(T).Name);

    public static void Unregister<T>() where T : ICoreService
    {
        if (!services.Remove(typeof(T).Name))
            Log.Error($"Attempted to unregister service of type {typeof(T).Name} which is not registered");
    }
}
