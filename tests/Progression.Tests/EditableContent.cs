/*
 * Copies the JSON tables of the repository's content folder into the data folder of a fresh
 * device, so that a test can change or delete them without touching the shipped ones. NewDevice
 * comes first, since FileOf and Edit work on the ContentFolder that it sets.
 */
using Newtonsoft.Json.Linq;

namespace DezeZudirov.Tests;

/// <summary>A copy of the shipped tables that a test may change.</summary>
internal static class EditableContent
{
    public static TestDevice NewDevice()
    {
        var device = MetaGame.NewDevice();
        device.ContentFolder = Path.Combine(device.DataFolder, "content");
        foreach (var file in Directory.EnumerateFiles(Repository.ContentFolder, "*.json", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(device.ContentFolder, Path.GetRelativePath(Repository.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return device;
    }

    public static string FileOf(this TestDevice device, string table) => Path.Combine(device.ContentFolder, table + ".json");

    /// <summary>Rewrites a table from the shipped one.</summary>
    public static void Edit(this TestDevice device, string table, Action<JToken> edit)
    {
        // Starts from the shipped table and not from the device's copy, so a second Edit drops the
        // changes of the first, and an edit that does nothing restores the table.
        var root = JToken.Parse(File.ReadAllText(Path.Combine(Repository.ContentFolder, table + ".json")));
        edit(root);
        File.WriteAllText(device.FileOf(table), root.ToString());
    }
}
