namespace Velmora.Services.Storage;

internal sealed partial class SaveFolder
{
    // Guarded by _lock. Their files could be neither read nor moved aside. Being perhaps the player's only copy, each is
    // overwritten only once it has been moved.
    private readonly HashSet<string> _damagedInPlace = new(StringComparer.Ordinal);

    public string DamagedFolder => FolderPath + "Damaged";

    /// <summary>A key names a file of this folder, and none of the drafts or the journal.</summary>
    public static bool IsKey(string key) =>
        key is not ("" or ".." or ".") && !key.StartsWith('.') && !key.Contains('\\')
        && key.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>
    /// Whether nothing at the path can be read without opening it in a way that might block: a folder, or something empty,
    /// which is how a pipe, a socket or a device looks.
    /// </summary>
    public static bool IsEmptyOrSpecial(string path) =>
        FileHelper.DirectoryExists(path) || (FileHelper.FileExists(path) && new FileInfo(path).Length == 0);

    /// <summary>Moves the key's file to <see cref="DamagedFolder"/>, or if that fails, keeps it from being overwritten.</summary>
    public void TryKeepAside(string key, string reason)
    {
        try
        {
            KeepAside(key, reason);
        }
        catch (Exception error) when (IsFileError(error))
        {
            lock (_lock)
                _damagedInPlace.Add(key);
            Say(LogKind.Warning, $"{reason}; it stays in place for now: {error.Message}");
        }
    }

    /// <summary>Forgets that the key's file is damaged, as it has been removed.</summary>
    public void Forget(string key)
    {
        lock (_lock)
            _damagedInPlace.Remove(key);
    }

    private void KeepAside(string key, string reason)
    {
        Files.CreateFolder(DamagedFolder);
        var copy = Path.Combine(DamagedFolder, key);
        for (var number = 2; FileHelper.FileExists(copy) || FileHelper.DirectoryExists(copy); number++)
            copy = Path.Combine(DamagedFolder, $"{key}.{number}");

        Files.Rename(PathOf(key), copy, overwrite: false);
        Forget(key);
        Say(LogKind.Warning, $"{reason}; it was moved to {copy}");
    }

    /// <summary>
    /// Takes out of the batch each value whose damaged file could not be moved aside. It waits, with a batch of its own
    /// after this one, to be tried again with the next commit, and the rest of this one goes on without it.
    /// </summary>
    private void HoldBackWhatHasNoRoom(SaveBatch batch)
    {
        List<SaveChange> stuck = [.. batch.Changes.Where(change => change.Text != null && !TryMakeRoom(change.Key))];
        if (stuck.Count == 0)
            return;

        lock (_lock)
        {
            batch.Changes.RemoveAll(stuck.Contains);
            _handed.Insert(_handed.IndexOf(batch) + 1, new SaveBatch(stuck) { HasFailed = true });
        }
    }

    /// <returns>Whether the key's file may be replaced: a damaged one must first be moved aside.</returns>
    private bool TryMakeRoom(string key)
    {
        var path = PathOf(key);
        bool isDamaged;
        lock (_lock)
            isDamaged = _damagedInPlace.Contains(key);
        if (!isDamaged && !FileHelper.DirectoryExists(path))
            return true;

        try
        {
            if (FileHelper.FileExists(path) || FileHelper.DirectoryExists(path))
                KeepAside(key, $"{Tag}'{key}' could not be loaded");
            Forget(key);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return Failed(key, error);
        }
    }
}
