using System.Text;

namespace Velmora.Services.Storage;

/// <summary>
/// One file for each key, holding the value's enciphered JSON. A save replaces the file in one step, and a file that
/// cannot be loaded is moved to <see cref="DamagedFolder"/> before anything is written in its place.
/// </summary>
public class FileSystemStorage<T> : IStorage<T>
{
    private const string LoadTag = "FileSystemStorage:LoadData-> ";
    private const string StoreTag = "FileSystemStorage:StoreDataInternal-> ";

    private readonly HashSet<string> _damagedInPlace = [];
    private string _folderPath = "";

    public IEncryptor? Encryptor { get; set; }

    public IJsonSerializer Serializer { get; set; } = new FullJsonSerializer();

    /// <summary>Setting it creates the folder.</summary>
    public string StorageFolder
    {
        get => _folderPath;
        set
        {
            _folderPath = value;
            try
            {
                if (!FileHelper.DirectoryExists(value))
                    Files.CreateFolder(value);
            }
            catch (Exception error) when (IsFileError(error))
            {
                throw new StorageException(error);
            }
        }
    }

    public string DamagedFolder => Path.TrimEndingDirectorySeparator(_folderPath) + "Damaged";

    internal SaveFiles Files { get; init; } = Saves.Files;

    public DateTime GetModifiedUtcDate(string key) => FileHelper.GetLastFileWriteTimeUtc(PathOf(key));

    public Optional<T> LoadData(string key)
    {
        var path = PathOf(key);
        if (!FileHelper.FileExists(path))
            return Optional<T>.Nothing;

        try
        {
            var text = Files.ReadText(path);
            if (text.Length == 0)
                return Optional<T>.Nothing;

            var json = Decrypt(key, text);
            Log.Info($"{LoadTag}for key {key}, parce json:\n{json}");
            return new Optional<T>(Serializer.DeserializeFromString<T>(json));
        }
        catch (FileNotFoundException)
        {
            Log.Info($"{LoadTag}Try load data {key} but file is not created yet: {path}");
            return Optional<T>.Nothing;
        }
        catch (StorageException error)
        {
            TryKeepDamaged(key, error.Message);
            return Optional<T>.Nothing;
        }
        catch (Exception error)
        {
            Log.Error(LoadTag + error);
            TryKeepDamaged(key, $"{LoadTag}resource '{key}' could not be loaded");
            throw new StorageException(error);
        }
    }

    public void StoreData(string key, T data) => StoreDataInternal(key, data);

    public void ClearData(string key)
    {
        try
        {
            Files.Delete(PathOf(key));
            _damagedInPlace.Remove(key);
            Log.Info("FileSystemStorage:ClearData-> clear data for key " + key);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Info(error.ToString());
            throw new StorageException(error);
        }
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private void StoreDataInternal(string key, T data)
    {
        var path = PathOf(key);
        try
        {
            var bytes = Encoding.UTF8.GetBytes(Encrypt(Serializer.SerializeToString(data)));
            if (_damagedInPlace.Contains(key) && FileHelper.FileExists(path))
                KeepDamaged(key, $"{StoreTag}resource '{key}' could not be loaded");

            Replace(path, bytes);
            _damagedInPlace.Remove(key);
            Log.Info($"{StoreTag}write {key} to file: {path}");
        }
        catch (Exception error)
        {
            Log.Error(StoreTag + error);
            throw new StorageException(error);
        }
    }

    private void Replace(string path, byte[] bytes)
    {
        // A draft left behind by a crash or a full disk is never read, and the next save of the key reuses it.
        var draft = FileHelper.CombinePath(_folderPath, $".{Path.GetFileName(path)}.draft");
        using (var file = Files.Create(draft))
        {
            Files.Write(file, bytes);
            Files.FlushToDisk(file);
        }

        Files.Rename(draft, path, overwrite: true);
    }

    private void TryKeepDamaged(string key, string reason)
    {
        try
        {
            KeepDamaged(key, reason);
        }
        catch (Exception error) when (IsFileError(error))
        {
            // It may be the player's only copy, so saves of this key fail until it has been moved away.
            _damagedInPlace.Add(key);
            Log.Warning($"{reason}; it stays in place for now: {error.Message}");
        }
    }

    private void KeepDamaged(string key, string reason)
    {
        Files.CreateFolder(DamagedFolder);
        var copy = FileHelper.CombinePath(DamagedFolder, key);
        for (var number = 2; FileHelper.FileExists(copy); number++)
            copy = FileHelper.CombinePath(DamagedFolder, $"{key}.{number}");

        Files.Rename(PathOf(key), copy, overwrite: false);
        Log.Warning($"{reason}; a copy is kept as {copy}");
    }

    private string Encrypt(string json)
    {
        try
        {
            return Encryptor?.Encrypt(json) ?? json;
        }
        catch (Exception error)
        {
            throw new StorageException(StoreTag + "Encryption error", error);
        }
    }

    private string Decrypt(string key, string text)
    {
        try
        {
            return Encryptor?.Decrypt(text).TrimEnd() ?? text;
        }
        catch (Exception error)
        {
            throw new StorageException($"{LoadTag}Decryption error, resource '{key}' was deleted", error);
        }
    }

    private string PathOf(string key)
    {
        if (key is "" or "." or ".." || key.Contains('\\') || key.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new StorageException($"FileSystemStorage: key '{key}' does not name a file in the storage folder");

        return FileHelper.CombinePath(_folderPath, key);
    }
}
