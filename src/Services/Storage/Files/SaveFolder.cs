namespace Velmora.Services.Storage;

/// <summary>
/// The saves of one folder. What is saved waits in memory until it is committed; a commit hands it to the folder's writer
/// thread as one batch, so that the frame never waits on the disk. The writer writes each changed value as a draft; when a
/// batch holds more than one change, a journal then names them all, and only once the journal is on the disk are the
/// drafts renamed into place and the journal removed. A start finishes a complete journal and drops an incomplete one, so
/// that a crash keeps all of a batch or none of it, and batches reach the disk in the order they were committed. Until a
/// batch is wholly on the disk, loads find its values in memory; what could not be written goes with the next commit.
/// </summary>
internal sealed partial class SaveFolder(string folderPath, SaveFiles files)
{
    private const string Tag = "Saves: ";

    // Touched by the main thread alone: what makes each key's text, or null for the key's removal. A value saved several
    // times in a frame is made into text once, at the commit, as the frame left it.
    private readonly Dictionary<string, Func<string>?> _waiting = new(StringComparer.Ordinal);
    private bool _hasNews;

    public string FolderPath { get; } = folderPath;

    public SaveFiles Files { get; } = files;

    public bool HasUnsaved
    {
        get
        {
            lock (_lock)
                return _waiting.Count > 0 || _handed.Count > 0;
        }
    }

    public string PathOf(string key) => Path.Combine(FolderPath, key);

    /// <summary>Queues a value, or with null the key's removal, and commits it unless saves are being gathered.</summary>
    /// <param name="text">Makes the value's text; it may throw a <see cref="StorageException"/>.</param>
    /// <exception cref="StorageException">
    /// Committed at once, the value could not be made into text; or outside a frame, it could not be written, and it waits
    /// for the next commit.
    /// </exception>
    public void Stage(string key, Func<string>? text)
    {
        if (!Saves.IsGathering && text != null)
        {
            var made = text();
            text = () => made;
        }

        _waiting[key] = text;
        _hasNews = true;
        if (Saves.IsGathering)
            return;

        // In a frame, even a value that is written alone must not hold the frame up.
        if (GameLoop.IsInFrame)
            Hand();
        else if (!Commit())
            throw new StorageException(LastFailure);
    }

    /// <returns>Whether the key has a change that is not on the disk yet; its text is null for a removal.</returns>
    public bool TryGetUnsaved(string key, out string? text)
    {
        if (_waiting.TryGetValue(key, out var waiting))
        {
            try
            {
                text = waiting?.Invoke();
                return true;
            }
            catch (StorageException)
            {
                // It will not be written either, so the disk still holds the key's value.
                text = null;
                return false;
            }
        }

        lock (_lock)
        {
            for (var index = _handed.Count - 1; index >= 0; index--)
            {
                if (_handed[index].TryFind(key, out text))
                    return true;
            }
        }

        text = null;
        return false;
    }

    /// <summary>The keys that hold a value, counting what waits to be written.</summary>
    public IEnumerable<string> Keys()
    {
        lock (_lock)
        {
            var onDisk = FileHelper.DirectoryExists(FolderPath) ? Directory.EnumerateFileSystemEntries(FolderPath) : [];
            var keys = onDisk.Select(Path.GetFileName).OfType<string>().Where(name => !name.StartsWith('.')).ToHashSet();
            foreach (var change in _handed.SelectMany(batch => batch.Changes))
                Apply(keys, change.Key, change.Text);
            foreach (var (key, text) in _waiting)
                Apply(keys, key, text == null ? null : "");
            return keys;
        }

        static void Apply(HashSet<string> keys, string key, string? text)
        {
            if (text == null)
                keys.Remove(key);
            else
                keys.Add(key);
        }
    }

    /// <summary>
    /// At the end of a frame: hands over what was saved since the last commit, unless nothing was; a failed save is retried
    /// with the next one. Then tells what the writer has found since.
    /// </summary>
    public void CommitNews()
    {
        if (_hasNews)
            Hand();
        Report();
    }

    /// <summary>Has what waits since a failed save tried again at the next end of a frame, with or without news.</summary>
    public void RetrySoon() => _hasNews |= HasUnsaved;

    /// <summary>Hands over whatever waits and waits in turn until the writer is done with it.</summary>
    /// <returns>Whether everything that was saved is on the disk now.</returns>
    public bool Commit()
    {
        Hand();
        Flush();
        return !HasUnsaved;
    }

    /// <summary>Waits until the writer has written, or failed to write, every batch handed to it, then tells what it found.</summary>
    public void Flush()
    {
        AwaitWriter();
        Report();
    }

    /// <summary>
    /// Gives the writer what waits as one batch, and returns at once. With nothing new it still hands an empty one when earlier
    /// batches failed, so that they are tried again.
    /// </summary>
    public void Hand()
    {
        _hasNews = false;
        if (_waiting.Count == 0 && !HasUnsaved)
            return;

        List<SaveChange> changes = new(_waiting.Count);
        foreach (var (key, text) in _waiting)
        {
            try
            {
                changes.Add(new SaveChange(key, text?.Invoke()));
            }
            catch (StorageException error)
            {
                Say(LogKind.Error, $"{Tag}{key} could not be made ready to save: {error.Message}");
            }
        }

        _waiting.Clear();
        lock (_lock)
        {
            _handed.Add(new SaveBatch(changes));
            _arrivals++;
            WakeWriter();
        }

        Saves.TellCommitted(changes.Count);
    }
}
