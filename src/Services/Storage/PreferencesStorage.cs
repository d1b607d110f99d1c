/*
 * Turns a value into JSON, encrypts it if an encryptor is set, and keeps the text in the
 * preferences under its key; loading runs the same steps backwards. Errors leave as
 * StorageException by way of Logged, except a failed decryption, which counts as no data.
 */
namespace Velmora.Services.Storage;

/// <summary>Keeps each value as one text entry of the preferences.</summary>
public class PreferencesStorage<T> : IStorage<T>
{
    public IEncryptor? Encryptor { get; set; }

    public IJsonSerializer Serializer { get; set; } = new FullJsonSerializer();

    public DateTime GetModifiedUtcDate(string key) => DateTime.MinValue;

    public Optional<T> LoadData(string key)
    {
        try
        {
            var text = App.Preferences.GetString(key);
            if (text.Length == 0)
                return Optional<T>.Nothing;

            var json = Encryptor?.Decrypt(text) ?? text;
            Log.Info($"PreferencesStorage: for key {key}, parse json:\n{json}");
            return new Optional<T>(Serializer.DeserializeFromString<T>(json));
        }
        catch (EncryptionException)
        {
            // Text that cannot be decrypted is deleted for good, so loading with the wrong
            // encryptor loses the entry.
            App.Preferences.DeleteKey(key);
            return Optional<T>.Nothing;
        }
        catch (Exception error)
        {
            throw Logged(error);
        }
    }

    public void StoreData(string key, T data)
    {
        try
        {
            var json = Serializer.SerializeToString(data);
            var text = Encryptor?.Encrypt(json) ?? json;
            Log.Info($"PreferencesStorage: for key {key}, save json:\n{text}");
            // Reached only once serializing and encrypting have succeeded, so a failure in either
            // leaves the earlier entry as it was.
            App.Preferences.SetString(key, text);
            App.Preferences.Save();
        }
        catch (Exception error)
        {
            throw Logged(error);
        }
    }

    public void ClearData(string key)
    {
        Log.Info("PreferencesStorage: clear data for key " + key);
        try
        {
            App.Preferences.DeleteKey(key);
        }
        catch (Exception error)
        {
            throw Logged(error);
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write "throw Logged(error)"
    /// and the compiler sees that their path ends there.
    /// </summary>
    private static StorageException Logged(Exception error)
    {
        Log.Error(error.ToString());
        return new StorageException(error);
    }
}
