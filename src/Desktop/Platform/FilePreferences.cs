/*
 * Fills the in-memory preferences from the file at construction and writes the whole set back on
 * Write. A failure either way is logged and the game goes on.
 */
using Newtonsoft.Json;

namespace Gridwalker.Desktop;

/// <summary>Preferences in one JSON file. A damaged file counts as empty.</summary>
internal sealed class FilePreferences(string path) : MemoryPreferences(Read(path))
{
    protected override void Write(IReadOnlyDictionary<string, string> values)
    {
        try
        {
            // The file is replaced in one step, so a failed write leaves the previous preferences
            // in place.
            AtomicFile.Write(path, JsonConvert.SerializeObject(values, Formatting.Indented));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences were not saved: {error.Message}");
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            // A file holding only the JSON word null deserializes to null, and counts as empty
            // like a missing one.
            return File.Exists(path) ? JsonConvert.DeserializeObject<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences were not read: {error.Message}");
            return [];
        }
    }
}
