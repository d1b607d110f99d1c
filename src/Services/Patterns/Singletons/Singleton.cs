namespace Velmora.Services;

/// <summary>A plain object that makes itself the instance in its constructor. Nothing is created on demand.</summary>
public abstract class Singleton<T> where T : Singleton<T>
{
    protected static T? _instance;

    public static T? Instance => _instance;
}
