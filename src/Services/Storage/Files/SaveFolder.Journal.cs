/*
 * Lets a commit of several changes outlast a crash: the journal lists only keys, while the values
 * lie in the drafts. JournalOf builds its bytes for the writer thread, and BatchOf turns them back
 * into a batch when Recover runs, as Saves.Folder first opens the folder. Recover has TryApply do
 * the renames and removals still due; if that fails, the batch joins _handed with its values read
 * into memory.
 */
using System.Text.Json;

namespace Velmora.Services.Storage;

internal sealed partial class SaveFolder
{
    /// <summary>
    /// Both names are part of the file's format: under a changed name BatchOf finds no property,
    /// and a journal left by a crash is dropped as incomplete.
    /// </summary>
    private const string Saved = "Saved";
    private const string Removed = "Removed";

    private string JournalPath => Path.Combine(FolderPath, ".journal");

    /// <summary>Finishes the commit that a crash interrupted after its journal was written, or drops one that it did not.</summary>
    public void Recover()
    {
        try
        {
            if (!FileHelper.FileExists(JournalPath))
                return;

            var batch = IsEmptyOrSpecial(JournalPath) ? null : BatchOf(Files.ReadText(JournalPath));
            if (batch == null)
            {
                Files.Delete(JournalPath);
                Log.Warning($"{Tag}a commit in {FolderPath} was interrupted before its journal was complete, so none of it counts");
                return;
            }

            Log.Warning($"{Tag}a commit in {FolderPath} was interrupted after its journal was complete, so it is finished");
            if (TryApply(batch))
                return;

            // It is finished before anything else is written, at the next commit.
            KeepDraftsInMemory(batch);
            (batch.IsPrepared, batch.HasFailed) = (true, true);
            // Nothing wakes the writer here. The next Hand raises _arrivals from 0 to 1, above
            // _arrivalsAtFailure at 0, so NextBatch retries this batch, and IsPrepared sends
            // TryWrite straight to TryApply, past TryPrepare, which would delete the journal.
            lock (_lock)
                _handed.Add(batch);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Failed("the journal", error);
        }
    }

    private static byte[] JournalOf(SaveBatch batch)
    {
        using var bytes = new MemoryStream();
        using (var json = new Utf8JsonWriter(bytes))
        {
            json.WriteStartObject();
            WriteKeys(Saved, change => change.Text != null);
            WriteKeys(Removed, change => change.Text == null);
            json.WriteEndObject();

            void WriteKeys(string name, Func<SaveChange, bool> which)
            {
                json.WriteStartArray(name);
                foreach (var change in batch.Changes.Where(which))
                    json.WriteStringValue(change.Key);
                json.WriteEndArray();
            }
        }

        // Read only after the JSON writer is disposed, since that flushes its buffer into the
        // stream.
        return bytes.ToArray();
    }

    /// <returns>Null for a journal that was not written to its end.</returns>
    private SaveBatch? BatchOf(string journal)
    {
        try
        {
            using var document = JsonDocument.Parse(journal);
            var root = document.RootElement;
            string[] saved = [.. root.GetProperty(Saved).EnumerateArray().Select(key => key.GetString()!)];
            string[] removed = [.. root.GetProperty(Removed).EnumerateArray().Select(key => key.GetString()!)];
            if (!saved.Concat(removed).All(IsKey))
                return null;

            // A missing draft means its rename was already done. If a crash came after "a" of "a"
            // and "b" was renamed, "a" counts as applied and only "b" is still moved. The empty
            // text merely marks a save, as null marks a removal.
            return new SaveBatch(
            [
                .. saved.Select(key => new SaveChange(key, "") { IsApplied = !FileHelper.FileExists(DraftOf(key)) }),
                .. removed.Select(key => new SaveChange(key, null)),
            ])
            { HasJournal = true };
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Until they are in place, loads find the drafts' values here.</summary>
    private void KeepDraftsInMemory(SaveBatch batch)
    {
        foreach (var change in batch.Changes.Where(change => change.Text != null && !change.IsApplied))
        {
            try
            {
                change.Text = IsEmptyOrSpecial(DraftOf(change.Key)) ? "" : Files.ReadText(DraftOf(change.Key));
            }
            catch (Exception error) when (IsFileError(error))
            {
                change.IsApplied = true;
                Failed(change.Key, error);
            }
        }
    }
}
