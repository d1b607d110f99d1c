namespace Velmora.Services.Storage;

/// <summary>A stored value with a file back-end of its own. Unless given an encryptor, its file holds plain JSON.</summary>
public class FileStoredObject<T>(string key, IJsonSerializer? serializer = null, IEncryptor? encryptor = null)
    : StoredValue<T>(string.IsNullOrEmpty(key) ? throw new Exception("Key is null!") : key)
{
    private IJsonSerializer? _jsonSerializer = serializer;
    private IEncryptor? _encryptor = encryptor;

    public event Action<T>? Changed;

    protected sealed override IStorage<T> CreateStorage() => new FileSystemStorage<T>
    {
        Encryptor = GetEncryptor(),
        Serializer = GetSerializer(),
        StorageFolder = StorageFactory.StoragePath,
    };

    protected sealed override void RaiseChanged(T newValue) => Changed.SafeRaise(newValue);

    private IJsonSerializer GetSerializer() => _jsonSerializer ??= new FullJsonSerializer();

    private IEncryptor GetEncryptor() => _encryptor ??= new EmptyEncryptor();
}
