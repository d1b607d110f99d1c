/*
 * Keeps values in a dictionary inside the instance, with no text made of them, so neither the
 * serializer nor the encryptor takes part in storing or loading.
 */
namespace Velmora.Services.Storage;

/// <summary>Keeps the objects themselves, for as long as this back-end lives.</summary>
public class MemoryStorage<T> : IStorage<T>
{
    private readonly Dictionary<string, object?> _storage = [];

    public IEncryptor? Encryptor { get; set; }

    public IJsonSerializer Serializer { get; set; } = new FullJsonSerializer();

    public DateTime GetModifiedUtcDate(string key) => DateTime.MinValue;

    public Optional<T> LoadData(string key)
    {
        if (_storage.TryGetValue(key, out var kept))
            Log.Info($"MemoryStorage: for key {key}, found object:\n{kept}");
        else
            Log.Error($"MemoryStorage: key not found:  '{key}'");

        // A missing key and a stored null both end as Nothing, though only the missing key is
        // logged as an error. A stored 0 is boxed, hence not null, and comes back as a value.
        return kept is null ? Optional<T>.Nothing : new Optional<T>(kept.To<T>());
    }

    public void StoreData(string key, T data)
    {
        Log.Info($"MemoryStorage: for key {key}, store object:\n{data}");
        _storage[key] = data;
    }

    public void ClearData(string key)
    {
        Log.Info("MemoryStorage: clear data for key " + key);
        _storage.Remove(key);
    }
}
