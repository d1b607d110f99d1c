/*
 * Picks the back-end for a stored value from the save type fixed at construction, and hands it the
 * encryptor and serializer that all back-ends from this factory share. Both are fetched from
 * ServiceLocator as the factory is built, so they must be registered before it, as ServiceStorage
 * does.
 */
namespace Velmora.Services.Storage;

/// <summary>Makes a back-end of the configured kind for each stored value.</summary>
public class StorageFactory(FactorySaveType storageType) : ICoreService
{
    /// <summary>
    /// Part of the path of every file save: under another name, existing saves would no longer be
    /// found.
    /// </summary>
    public const string StorageFolder = "FileSystemStorageProduction";

    private readonly FactorySaveType _storageType = storageType;
    private readonly IEncryptor _encryptor = ServiceLocator.Get<IEncryptor>();
    private readonly IJsonSerializer _jsonSerializer = ServiceLocator.Get<IJsonSerializer>();

    public static string StoragePath => FileHelper.CombinePath(ThreadSafeContext.PersistentDataPath, StorageFolder);

    public IEncryptor GetEncryptor() => _encryptor;

    public IJsonSerializer GetSerializer() => _jsonSerializer;

    public IStorage<T> GetStorage<T>()
    {
        IStorage<T> storage = _storageType switch
        {
            FactorySaveType.FileSystem => new FileSystemStorage<T> { StorageFolder = StoragePath },
            FactorySaveType.Preferences => new PreferencesStorage<T>(),
            FactorySaveType.MemoryStorage => new MemoryStorage<T>(),
            _ => Fallback<T>(),
        };
        storage.Encryptor = _encryptor;
        storage.Serializer = _jsonSerializer;
        return storage;
    }

    /// <summary>The keys that hold a value, where the back-end can tell; none where it cannot.</summary>
    public IEnumerable<string> StoredKeys() =>
        _storageType == FactorySaveType.FileSystem ? Saves.Folder(StoragePath, Saves.Files).Keys() : [];

    /// <summary>
    /// Reached by any save type the switch does not list: the error is logged on each call and the
    /// caller still gets a working storage.
    /// </summary>
    private static MemoryStorage<T> Fallback<T>()
    {
        Log.Error("Created base storage [MemoryStorage]");
        return new MemoryStorage<T>();
    }
}
