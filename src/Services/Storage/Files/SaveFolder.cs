using System.Text;

namespace Velmora.Services.Storage;

/// <summary>
/// The saves of one folder. A commit writes each changed value as a draft; when it holds more than one change, a journal
/// then names them all, and only once the journal is on the disk are the drafts renamed into place and the journal removed.
/// A start finishes a complete journal and drops an incomplete one, so that a crash keeps all of a commit or none of it.
/// What could not be written waits in memory, where loads find it, and goes with the next commit.
/// </summary>
internal sealed partial class SaveFolder(string folderPath, SaveFiles files)
{
    private const string Tag = "Saves: ";

    // A null text stands for the key's removal.
    private readonly Dictionary<string, string?> _waiting = new(StringComparer.Ordinal);
    private SaveBatch? _decided;
    private bool _isFailing;
    private bool _hasNews;
    private string _lastFailure = "";

    public string FolderPath { get; } = folderPath;

    public SaveFiles Files { get; } = files;

    public bool HasUnsaved => _waiting.Count > 0 || _decided != null;

    public string PathOf(string key) => Path.Combine(FolderPath, key);

    /// <summary>Queues a value, or with null the key's removal, and commits it unless saves are being gathered.</summary>
    /// <exception cref="StorageException">Committed at once, it could not be written; it waits for the next commit.</exception>
    public void Stage(string key, string? text)
    {
        _waiting[key] = text;
        _hasNews = true;
        if (!Saves.IsGathering && !Commit())
            throw new StorageException(_lastFailure);
    }

    /// <returns>Whether the key has a change that is not on the disk yet; its text is null for a removal.</returns>
    public bool TryGetUnsaved(string key, out string? text)
    {
        if (_waiting.TryGetValue(key, out text))
            return true;

        var decided = _decided?.Changes.Find(change => change.Key == key);
        text = decided?.Text;
        return decided != null;
    }

    /// <summary>The keys that hold a value, counting what waits to be written.</summary>
    public IEnumerable<string> Keys()
    {
        var onDisk = FileHelper.DirectoryExists(FolderPath) ? Directory.EnumerateFileSystemEntries(FolderPath) : [];
        var keys = onDisk.Select(Path.GetFileName).OfType<string>().Where(name => !name.StartsWith('.')).ToHashSet();
        foreach (var change in _decided?.Changes ?? [])
            Apply(keys, change.Key, change.Text);
        foreach (var (key, text) in _waiting)
            Apply(keys, key, text);
        return keys;

        static void Apply(HashSet<string> keys, string key, string? text)
        {
            if (text == null)
                keys.Remove(key);
            else
                keys.Add(key);
        }
    }

    /// <summary>Commits, unless nothing was saved since the last try: a failed save is retried with the next one.</summary>
    public void CommitNews()
    {
        if (_hasNews)
            Commit();
    }

    /// <summary>Has what waits since a failed save tried again at the next end of a frame, with or without news.</summary>
    public void RetrySoon() => _hasNews |= HasUnsaved;

    /// <returns>Whether everything that was saved is on the disk now.</returns>
    public bool Commit()
    {
        _hasNews = false;
        if (_decided != null)
        {
            if (!TryApply(_decided))
                return false;
            _decided = null;
        }

        if (_waiting.Count == 0)
            return Succeeded();

        var batch = new SaveBatch([.. _waiting.Select(change => new SaveChange(change.Key, change.Value))]);
        batch.Changes.RemoveAll(change => change.Text != null && !TryMakeRoom(change.Key));
        if (!TryPrepare(batch))
            return false;

        foreach (var change in batch.Changes)
            _waiting.Remove(change.Key);
        _decided = batch;
        if (!TryApply(batch))
            return false;

        _decided = null;
        return _waiting.Count == 0 && Succeeded();
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private string DraftOf(string key) => Path.Combine(FolderPath, $".{key}.draft");

    /// <summary>Writes every draft and, for more than one change, the journal. Until that is done, nothing has changed.</summary>
    private bool TryPrepare(SaveBatch batch)
    {
        var doing = "the journal";
        try
        {
            // A journal that outlived its commit would otherwise, after a crash, rename drafts of this one.
            if (FileHelper.FileExists(JournalPath) || FileHelper.DirectoryExists(JournalPath))
                Files.Delete(JournalPath);

            foreach (var change in batch.Changes.Where(change => change.Text != null))
            {
                doing = change.Key;
                WriteFile(DraftOf(change.Key), Encoding.UTF8.GetBytes(change.Text!));
            }

            batch.HasJournal = Saves.UsesJournal && batch.Changes.Count > 1;
            doing = "the journal of " + string.Join(", ", batch.Changes.Select(change => change.Key));
            if (batch.HasJournal)
                WriteFile(JournalPath, JournalOf(batch));
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return Failed(doing, error);
        }
    }

    private void WriteFile(string path, byte[] bytes)
    {
        // What a crash left empty might be no file at all, such as a pipe that would not open until someone read it.
        if (IsEmptyOrSpecial(path))
            Files.Delete(path);

        using var file = Files.Create(path);
        Files.Write(file, bytes);
        Files.FlushToDisk(file);
    }

    /// <summary>Renames the drafts into place and removes what was removed, then the journal. It may be resumed.</summary>
    private bool TryApply(SaveBatch batch)
    {
        foreach (var change in batch.Changes.Where(change => !change.IsApplied))
        {
            try
            {
                var path = PathOf(change.Key);
                if (change.Text == null)
                {
                    Files.Delete(path);
                    Log.Info($"{Tag}removed {change.Key} from {FolderPath}");
                }
                else
                {
                    if (FileHelper.DirectoryExists(path))
                        KeepAside(change.Key, $"{Tag}'{change.Key}' is a folder");
                    Files.Rename(DraftOf(change.Key), path, overwrite: true);
                    Log.Info($"{Tag}write {change.Key} to file: {path}");
                }

                change.IsApplied = true;
            }
            catch (Exception error) when (IsFileError(error))
            {
                return Failed(change.Key, error);
            }
        }

        try
        {
            if (batch.HasJournal)
                Files.Delete(JournalPath);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return Failed("the journal", error);
        }
    }

    private bool Failed(string what, Exception error)
    {
        _lastFailure = $"{Tag}{what} could not be saved in {FolderPath}: {error.Message}";
        Log.Error(_lastFailure);
        if (!_isFailing)
        {
            _isFailing = true;
            Saves.TellCannotSave();
        }

        return false;
    }

    private bool Succeeded()
    {
        _isFailing = false;
        return true;
    }
}
