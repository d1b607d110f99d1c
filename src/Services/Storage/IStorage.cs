namespace Velmora.Services.Storage;

/// <summary>A place where values of one type are kept by key. Failures are raised as <see cref="StorageException"/>.</summary>
public interface IStorage<T>
{
    /// <summary>Without one, text is kept in the clear.</summary>
    IEncryptor? Encryptor { get; set; }

    IJsonSerializer Serializer { get; set; }

    /// <summary>When the key was last written; the zero date where that is not recorded.</summary>
    DateTime GetModifiedUtcDate(string key);

    Optional<T> LoadData(string key);

    void StoreData(string key, T data);

    void ClearData(string key);
}
