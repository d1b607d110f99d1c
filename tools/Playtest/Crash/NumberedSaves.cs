using Velmora.Services.Storage;

namespace Gridwalker.Playtest;

/// <summary>Saves that go to a few files in turn, so that a save's number tells what every file must hold.</summary>
internal static class NumberedSaves
{
    /// <summary>About a setting, the wallet, the stories' progress, and far more than any of them.</summary>
    private static readonly int[] Lengths = [8, 200, 20_000, 200_000];

    public static int FileCount => Lengths.Length;

    public static string KeyOf(int number) => $"Value{number % FileCount}";

    public static string ValueOf(int number) => $"{number}:".PadRight(Lengths[number % FileCount], (char)('a' + number % 26));

    /// <summary>Each file must hold its last finished save, or the one that was under way.</summary>
    /// <returns>A line for each that does not.</returns>
    public static IEnumerable<string> Check(string dataFolder, int lastDone)
    {
        var storage = new FileSystemStorage<string>
        {
            Encryptor = new RijndaelEncryptor(new FolderDevice(dataFolder).UniqueIdentifier),
            StorageFolder = Path.Combine(dataFolder, StorageFactory.StorageFolder),
        };
        for (var number = lastDone - FileCount + 1; number <= lastDone; number++)
        {
            var held = Load(storage, KeyOf(number));
            if (held != ValueOf(number) && held != ValueOf(lastDone + 1))
                yield return $"{KeyOf(number)} should hold save {number}, but holds {held?.Split(':')[0] ?? "nothing"}";
        }
    }

    private static string? Load(FileSystemStorage<string> storage, string key)
    {
        try
        {
            return storage.LoadData(key) is { HasValue: true } loaded ? loaded.Value : null;
        }
        catch (StorageException)
        {
            return null;
        }
    }
}
