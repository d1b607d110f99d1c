/*
 * Loads and saves one value per key as a file in StorageFolder. StoreData and ClearData only stage
 * a change with the shared SaveFolder, and LoadData asks that folder for unsaved text before it
 * looks at the disk, so a load sees a save that is still waiting. Text passes through the
 * serializer and then the optional encryptor on the way out, and in reverse on the way in. Set
 * StorageFolder before any other use, since paths and the SaveFolder derive from it.
 */
using System.Text;

namespace Velmora.Services.Storage;

/// <summary>
/// One file for each key, holding the value's enciphered JSON. Saves go through the folder's <see cref="SaveFolder"/>,
/// which commits them together; a file that cannot be loaded is moved to <see cref="DamagedFolder"/> before anything is
/// written in its place.
/// </summary>
public class FileSystemStorage<T> : IStorage<T>
{
    private const string LoadTag = "FileSystemStorage:LoadData-> ";
    private const string StoreTag = "FileSystemStorage:StoreDataInternal-> ";

    private string _folderPath = "";
    private SaveFolder? _folder;

    public IEncryptor? Encryptor { get; set; }

    public IJsonSerializer Serializer { get; set; } = new FullJsonSerializer();

    /// <summary>Setting it creates the folder.</summary>
    public string StorageFolder
    {
        get => _folderPath;
        set
        {
            _folderPath = value;
            // Dropped so that the next use fetches the SaveFolder of the new path.
            _folder = null;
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

    /// <summary>
    /// A sibling of the save folder, not a child: "data/saves/" gives "data/savesDamaged". Without
    /// the trim the result would lie inside the save folder.
    /// </summary>
    public string DamagedFolder => Path.TrimEndingDirectorySeparator(_folderPath) + "Damaged";

    /// <summary>
    /// In an object initializer this has to come before StorageFolder, whose setter already uses it
    /// to create the folder.
    /// </summary>
    internal SaveFiles Files { get; init; } = Saves.Files;

    private SaveFolder Folder => _folder ??= Saves.Folder(_folderPath, Files);

    /// <summary>
    /// Reads the file on disk, so a staged save does not show until it has been written.
    /// </summary>
    public DateTime GetModifiedUtcDate(string key) => FileHelper.GetLastFileWriteTimeUtc(PathOf(key));

    public Optional<T> LoadData(string key)
    {
        var path = PathOf(key);
        // Null text means a staged removal, so the key counts as absent even while its old file
        // still exists.
        if (Folder.TryGetUnsaved(key, out var unsaved))
            return unsaved == null ? Optional<T>.Nothing : Parse(key, unsaved);
        // A folder at this path is let through, so that the next check reports it as damaged
        // rather than absent.
        if (!FileHelper.FileExists(path) && !FileHelper.DirectoryExists(path))
            return Optional<T>.Nothing;

        if (SaveFolder.IsEmptyOrSpecial(path))
        {
            Folder.TryKeepAside(key, $"{LoadTag}'{key}' is empty or not a file");
            return Optional<T>.Damaged;
        }

        try
        {
            return Parse(key, Files.ReadText(path));
        }
        catch (FileNotFoundException)
        {
            // Reached when the file disappears between the check above and the read.
            Log.Info($"{LoadTag}Try load data {key} but file is not created yet: {path}");
            return Optional<T>.Nothing;
        }
        catch (StorageException error)
        {
            // A failure to decipher arrives here and is reported as Damaged, whereas other errors,
            // such as a failed read, are thrown to the caller below.
            Folder.TryKeepAside(key, error.Message);
            return Optional<T>.Damaged;
        }
        catch (Exception error)
        {
            Log.Error(LoadTag + error);
            Folder.TryKeepAside(key, $"{LoadTag}resource '{key}' could not be loaded");
            throw new StorageException(error);
        }
    }

    /// <remarks>
    /// In a frame the value is made into text at the frame's end, as the frame left it, and once however often it was saved.
    /// </remarks>
    public void StoreData(string key, T data)
    {
        // Called only for its check: a bad key throws at the caller, before anything is staged.
        PathOf(key);
        Folder.Stage(key, () => TextOf(data));
    }

    public void ClearData(string key)
    {
        PathOf(key);
        Folder.Forget(key);
        Folder.Stage(key, null);
        Log.Info("FileSystemStorage:ClearData-> clear data for key " + key);
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private string TextOf(T data)
    {
        try
        {
            return Encrypt(Serializer.SerializeToString(data));
        }
        catch (Exception error)
        {
            Log.Error(StoreTag + error);
            // A StorageException, such as the one from Encrypt, is passed on as it is instead of
            // being wrapped twice.
            throw error as StorageException ?? new StorageException(error);
        }
    }

    private Optional<T> Parse(string key, string text)
    {
        var json = Decrypt(key, text);
        Log.Info($"{LoadTag}for key {key}, parce json:\n{json}");
        return new Optional<T>(Serializer.DeserializeFromString<T>(json));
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
            // Without an encryptor the whole chain yields null and the text is returned untouched;
            // trailing white space is trimmed only after deciphering.
            return Encryptor?.Decrypt(text).TrimEnd() ?? text;
        }
        catch (Exception error)
        {
            throw new StorageException($"{LoadTag}resource '{key}' could not be deciphered", error);
        }
    }

    private string PathOf(string key)
    {
        if (!SaveFolder.IsKey(key))
            throw new StorageException($"FileSystemStorage: key '{key}' does not name a file in the storage folder");

        return FileHelper.CombinePath(_folderPath, key);
    }
}
