namespace Velmora.Services.Storage;

/// <summary>The changes of one commit, in the order that they are applied.</summary>
internal sealed class SaveBatch(List<SaveChange> changes)
{
    public List<SaveChange> Changes { get; } = changes;

    /// <summary>Whether a journal names the changes, so that a start after a crash finishes them.</summary>
    public bool HasJournal { get; set; }
}
