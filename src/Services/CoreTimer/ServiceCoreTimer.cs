using Velmora.Services.Storage;

namespace Velmora.Services;

/// <summary>Keeps the saved countdowns by name and restores them all at start-up.</summary>
public class ServiceCoreTimer : ICoreService
{
    /// <summary>How the names of the files that hold a countdown's start and finish begin.</summary>
    internal const string StartPrefix = "Start_";
    internal const string FinishPrefix = "Finish_";

    private readonly StoredObject<List<string>> _stored = new("ServiceCoreTimer");
    private readonly List<CTimeSaver> _timers;

    public ServiceCoreTimer()
    {
        if (_stored.IsUnreadable)
            _stored.Value = FoundOnDisk();
        _timers = [.. _stored.Value.Distinct().Select(name => new CTimeSaver(name))];
        PersistentRoot.Instance.ApplicationQuit += () => _timers.ForEach(timer => timer.Dispose());
    }

    /// <summary>Starts a countdown in place of any of that name. The old one falls silent: attach handlers to the result.</summary>
    public CTimeSaver Push(string name, int seconds)
    {
        if (!_stored.Value.Contains(name))
        {
            _stored.Value.Add(name);
            _stored.SaveDataInternal();
        }

        Take(name)?.Dispose();
        var timer = new CTimeSaver(name, seconds);
        _timers.Add(timer);
        return timer;
    }

    /// <summary>Without <paramref name="reWrite"/>, a known name gives its countdown as it is: none, if that was taken.</summary>
    public CTimeSaver? Push(string name, int seconds, bool reWrite) =>
        reWrite || !_stored.Value.Contains(name) ? Push(name, seconds) : Peek(name);

    public CTimeSaver? Peek(string name) => _timers.Find(timer => timer.Key == name);

    /// <summary>Hands a countdown over. It keeps ticking, and is restored again at the next start.</summary>
    public CTimeSaver? Take(string name)
    {
        var timer = Peek(name);
        if (timer != null)
            _timers.Remove(timer);
        return timer;
    }

    private static List<string> FoundOnDisk()
    {
        var keys = ServiceLocator.Get<StorageFactory>().StoredKeys().ToHashSet();
        var names = keys.Where(key => key.StartsWith(StartPrefix, StringComparison.Ordinal)).Select(key => key[StartPrefix.Length..]);
        List<string> found = [.. names.Where(name => keys.Contains(FinishPrefix + name)).Order(StringComparer.Ordinal)];
        Log.Warning($"ServiceCoreTimer: the list of countdowns could not be read, so it is made again of {string.Join(", ", found)}");
        return found;
    }
}
