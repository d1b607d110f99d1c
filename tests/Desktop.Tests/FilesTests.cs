/*
 * Checks what the desktop build keeps on disk: logs, analytics, preferences, the device identifier
 * and the lock on the data folder. Each test works with real files in a temporary folder of its
 * own, since xUnit makes a new instance per test and disposes of it afterwards. Most tests open
 * the same path a second time, to see what a later start would find.
 */
using Newtonsoft.Json.Linq;

namespace Gridwalker.Desktop.Tests;

public sealed class FilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("gridwalker-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_bounded_file_keeps_the_newest_lines_within_its_limit_across_starts()
    {
        for (var start = 0; start < 10; start++)
        {
            // Reopened on each start, so the limit has to count what earlier starts left in the
            // file.
            using var file = new BoundedFile(In("game.log"), maxBytes: 100);
            for (var line = 0; line < 10; line++)
                file.AppendLine($"line {start}{line}");
        }

        Assert.All(Directory.GetFiles(_folder), path => Assert.InRange(new FileInfo(path).Length, 1, 100));
        Assert.Equal(
            Enumerable.Range(84, 16).Select(number => $"line {number}"),
            File.ReadLines(In("game.old.log")).Concat(File.ReadLines(In("game.log"))));
    }

    [Fact]
    public void An_analytics_event_is_one_line_of_json()
    {
        // The inner block closes the file before it is read. The line break inside the value must
        // come out escaped, or the event would take two lines.
        using (var file = new BoundedFile(In("events"), FileAnalytics.MaxBytes))
            new FileAnalytics(file).LogEvent("level_end", ("result", "two\nlines"), ("steps", 12));

        var logged = JObject.Parse(Assert.Single(File.ReadLines(In("events"))));
        Assert.Equal("level_end", logged["name"]);
        Assert.Equal(12, logged["parameters"]!["steps"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"cut\": \"sho")]
    [InlineData("[1, 2]")]
    public void Preferences_get_over_a_damaged_file_and_keep_what_was_saved(string damage)
    {
        // The damage is an empty file, JSON cut off in a string, and valid JSON that is not an
        // object.
        File.WriteAllText(In("preferences"), damage);
        var preferences = new FilePreferences(In("preferences"));
        preferences.SetString("name", "Кести\n");
        preferences.SetInt("version", 3);
        preferences.Save();
        // Set after the save, so the next instance must not find it and returns the default, -1.
        preferences.SetInt("unsaved", 1);

        var next = new FilePreferences(In("preferences"));

        Assert.Equal(("Кести\n", 3, -1), (next.GetString("name"), next.GetInt("version"), next.GetInt("unsaved", -1)));
    }

    [Fact]
    public void A_failed_save_leaves_the_old_preferences()
    {
        var preferences = new FilePreferences(In("preferences"));
        preferences.SetInt("version", 1);
        preferences.Save();
        // A directory where the temporary file should go makes the second save fail. Save must
        // neither throw nor touch the good file.
        Directory.CreateDirectory(In("preferences.tmp"));

        preferences.SetInt("version", 2);
        preferences.Save();

        Assert.Equal(1, new FilePreferences(In("preferences")).GetInt("version"));
    }

    [Fact]
    public void The_device_identifier_never_changes_and_never_reveals_the_machine_id()
    {
        string[] machineFiles = [In("machine-id")];
        // No machine file exists yet, so an identifier is made up and kept. It must still win once
        // the machine file appears.
        var madeUp = DeviceIdentifier.Find(In("kept"), machineFiles);
        File.WriteAllText(In("machine-id"), "00112233445566778899aabbccddeeff\n");

        Assert.Equal(madeUp, DeviceIdentifier.Find(In("kept"), machineFiles));

        // Every save is locked with this derivation, so it is pinned.
        Assert.Equal("a8c9d48022918f5c9bb151af99409ccc", DeviceIdentifier.Find(In("never kept"), machineFiles));
    }

    [Fact]
    public void A_data_folder_serves_one_copy_at_a_time_and_must_be_writable()
    {
        using (new DataFolder(In("data")))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(In("data"))).Message);
        // Opens again at once, which shows that Dispose gave up the lock.
        new DataFolder(In("data")).Dispose();

        File.WriteAllText(In("file"), "");
        // The path leads through a regular file, so the folder cannot be created.
        Assert.Contains("cannot be written", Assert.Throws<StartupException>(() => new DataFolder(In("file/data"))).Message);
    }

    private string In(string name) => Path.Combine(_folder, name);
}
