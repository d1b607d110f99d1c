using Gridwalker.Harness;
using Newtonsoft.Json.Linq;
using Velmora.Services;
using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>What a data folder holds once the game has started on it: every saved value, leaf by leaf.</summary>
internal static class SavedState
{
    /// <summary>Starts the game on a copy of the folder at the given moment, as the player would after the crash.</summary>
    /// <returns>Each leaf of each saved value, as "key:path" and its text.</returns>
    public static Dictionary<string, string> After(string dataFolder, DateTimeOffset moment)
    {
        using var device = WholeGame.NewDevice();
        device.Now = moment;
        CopyFolder(dataFolder, device.DataFolder);
        return device.Run(_ => Read(StorageFactory.StoragePath));
    }

    private static Dictionary<string, string> Read(string storageFolder)
    {
        var encryptor = ServiceLocator.Get<IEncryptor>();
        Dictionary<string, string> leaves = [];

        // Drafts and the journal begin with a dot; the start has dealt with them.
        foreach (var path in Directory.GetFiles(storageFolder).Where(path => !Path.GetFileName(path).StartsWith('.')).Order())
        {
            var key = Path.GetFileName(path);
            JToken value;
            try
            {
                value = JToken.Parse(encryptor.Decrypt(File.ReadAllText(path)));
            }
            catch (Exception error) when (error is Newtonsoft.Json.JsonException or EncryptionException or FormatException)
            {
                leaves[key] = "unreadable";
                continue;
            }

            var tokens = value is JContainer container ? container.DescendantsAndSelf() : [value];
            foreach (var leaf in tokens.OfType<JValue>())
                leaves[$"{key}:{leaf.Path}"] = leaf.Type == JTokenType.Date ? ((DateTime)leaf).ToString("O") : leaf.ToString();
        }

        return leaves;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
    }
}
