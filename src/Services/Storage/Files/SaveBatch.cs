namespace Velmora.Services.Storage;

/// <summary>
/// The changes of one commit, in the order that they are applied. Once handed to the writer its changes are not replaced:
/// a failed batch is merged into the next one as a new batch.
/// </summary>
internal sealed class SaveBatch(List<SaveChange> changes)
{
    public List<SaveChange> Changes { get; } = changes;

    /// <summary>Whether a journal names the changes, so that a start after a crash finishes them.</summary>
    public bool HasJournal { get; set; }

    /// <summary>Whether its drafts, and its journal if any, are on the disk: from then on it is only to be applied.</summary>
    public bool IsPrepared { get; set; }

    /// <summary>Whether the last try to write it failed, so that it waits for the next commit or a retry.</summary>
    public bool HasFailed { get; set; }

    /// <summary>A batch that does what the earlier one did and then what the later one does, in one commit.</summary>
    public static SaveBatch Merged(SaveBatch earlier, SaveBatch later)
    {
        var texts = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var change in earlier.Changes.Concat(later.Changes))
            texts[change.Key] = change.Text;
        return new SaveBatch([.. texts.Select(change => new SaveChange(change.Key, change.Value))]);
    }

    /// <returns>Whether the batch changes the key; its text is null for a removal.</returns>
    public bool TryFind(string key, out string? text)
    {
        foreach (var change in Changes)
        {
            if (change.Key == key)
            {
                text = change.Text;
                return true;
            }
        }

        text = null;
        return false;
    }
}
