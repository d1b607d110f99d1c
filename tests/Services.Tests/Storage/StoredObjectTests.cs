/*
 * Checks stored values as game code uses them: when StoredObject writes, when it falls back to its
 * default, and what becomes of a value that cannot be saved or read. A second StoredObject for the
 * same key shows what a later reader gets, while Framework.SavedJson shows the text in the file.
 * Further tests cover the preferences and memory storages that StorageFactory gives, the example
 * component, and the To conversions that fall back to a given value.
 */
using Velmora.Services.Storage.Example;

namespace Velmora.Services.Tests;

public class StoredObjectTests
{
    [Fact]
    public void TheDefaultIsWrittenAtOnceAndAStoredZeroIsNotMissingData() => Framework.Run(_ =>
    {
        var day = new StoredObject<int>("Day", defaultValue: -1);
        Assert.Equal("-1", Framework.SavedJson("Day"));

        day.Value = 0;
        // The default is -1 so that a stored 0 mistaken for missing data would show.
        Assert.Equal(0, new StoredObject<int>("Day", defaultValue: -1).Value);

        day.Clear();
        Assert.Equal((0, "-1"), (day.Value, Framework.SavedJson("Day")));

        day.ClearStorage();
        Assert.False(File.Exists(Framework.SavePath("Day")));
    });

    [Fact]
    public void OnlyAnotherValueOrAnExplicitSaveIsWritten() => Framework.Run(game =>
    {
        var changes = 0;
        var list = new StoredObject<List<int>>("List");
        list.OnChanged += _ => changes++;

        // The list changes in place, which the stored object does not notice, and assigning the
        // same list again is no change either: the file stays "[]" and no event comes.
        list.Value.Add(1);
        list.Value = list.Value;
        Assert.Equal((0, "[]"), (changes, Framework.SavedJson("List")));

        list.SaveDataInternal();
        // This object has not loaded its value, so saving it must not replace the stored "[1]"
        // with an empty list.
        new StoredObject<List<int>>("List", preloadData: false).SaveDataInternal();
        Assert.Equal((0, "[1]"), (changes, Framework.SavedJson("List")));

        list.Value = [2];
        Assert.Equal((1, "[2]"), (changes, Framework.SavedJson("List")));
    });

    [Fact]
    public void AFailedSaveIsLoggedAndTheValueStillChanges() => Framework.Run(game =>
    {
        var score = new StoredObject<int>("Score");
        // Without the folder the file cannot be created. The setter has to log this and not throw,
        // and the new value stays in memory.
        Directory.Delete(StorageFactory.StoragePath, recursive: true);

        score.Value = 5;

        Assert.Equal(5, score.Value);
        Assert.Equal(1, game.Count(LogKind.Error, "Dont save "));
    });

    [Fact]
    public void AValueThatCouldNotBeSavedIsTriedAgainWhenTheGameCloses()
    {
        using var device = new TestDevice
        {
            Boot = () =>
            {
                Saves.Files = new FailingFiles();
                Boot.Initialize();
            },
        };
        device.Run(game =>
        {
            var score = new StoredObject<int>("Score");
            ((FailingFiles)Saves.Files).Failing = [nameof(SaveFiles.Create)];
            PersistentRoot.Instance.Updated += _ => score.Value = 7;
            game.Step();
            // Makes sure the save has been tried and has failed before Failing is cleared;
            // otherwise it could still succeed within the run.
            Saves.Flush();
            ((FailingFiles)Saves.Files).Failing = [];
            Assert.Equal("0", Framework.SavedJson("Score"));
        });

        // The file held 0 at the end of the lambda above, so 7 can only have been written while
        // the first run was closing.
        device.Run(_ => Assert.Equal(7, new StoredObject<int>("Score").Value));
    }

    [Fact]
    public void DamagedFilesGiveTheDefaultAndEachIsKept() => Framework.Run(game =>
    {
        var ours = ServiceLocator.Get<IEncryptor>();
        // Each entry fails at another stage. The first is cut to 64 Base64 characters, which are
        // 48 bytes or three whole AES blocks, so it still decodes but its end is missing. The
        // others are no Base64, enciphered with another password, and sound JSON of the wrong
        // shape.
        string[] damaged =
        [
            ours.Encrypt("[1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,21,22,23,24,25]")[..64],
            "\u0001 noise",
            new RijndaelEncryptor("another device").Encrypt("[1]"),
            ours.Encrypt("""{"another":"shape"}"""),
        ];

        // An enciphered "null" also gives the default but is not damage, so it is neither moved
        // nor counted below.
        foreach (var content in damaged.Append(ours.Encrypt("null")))
        {
            File.WriteAllText(Framework.SavePath("List"), content);
            Assert.Empty(new StoredObject<List<int>>("List").Value);
            Assert.Equal("[]", Framework.SavedJson("List"));
        }

        // The names in the damaged folder must sort in the order of the moves, and the contents
        // must be kept unaltered.
        Assert.Equal(damaged, Directory.GetFiles(StorageFactory.StoragePath + "Damaged").Order().Select(File.ReadAllText));
        Assert.Equal(damaged.Length, game.Count(LogKind.Warning, "it was moved to"));
    });

    [Fact]
    public void PreferencesHoldEncipheredTextAndDropWhatIsForeign() => Framework.Run(game =>
    {
        var storage = new StorageFactory(FactorySaveType.Preferences).GetStorage<int>();
        storage.StoreData("Score", 0);
        Assert.Equal(storage.Encryptor!.Encrypt("0"), game.Device.SavedPreferences["Score"]);
        Assert.True(storage.LoadData("Score").HasValue);

        // This deciphers well but is no number, so loading throws and the entry stays.
        App.Preferences.SetString("Score", storage.Encryptor.Encrypt("words"));
        Assert.Throws<StorageException>(() => storage.LoadData("Score"));
        Assert.True(App.Preferences.HasKey("Score"));

        storage.Encryptor = new BrokenEncryptor();
        Assert.Throws<StorageException>(() => storage.StoreData("Score", 1));
        // An entry that cannot be deciphered is treated as foreign: loading removes it and reports
        // no value, without throwing.
        Assert.False(storage.LoadData("Score").HasValue);
        Assert.False(App.Preferences.HasKey("Score"));
    });

    [Fact]
    public void AnUnknownSaveTypeKeepsTheObjectsThemselvesInMemory() => Framework.Run(game =>
    {
        var storage = new StorageFactory(FactorySaveType.None).GetStorage<List<int>>();
        List<int> list = [1];

        storage.StoreData("List", list);
        // Memory storage hands back the very object it was given, so later changes to the list are
        // changes to the stored value.
        Assert.Same(list, storage.LoadData("List").Value);
        storage.ClearData("List");
        Assert.False(storage.LoadData("List").HasValue);
        Assert.Equal(["Created base storage [MemoryStorage]", "MemoryStorage: key not found:  'List'"], game.Errors);
    });

    [Fact]
    public void TheExampleWritesItsOwnDefaultAndAPlainFile() => Framework.Run(game =>
    {
        Stage.Spawn(new StorageExampleUsage());
        game.Step(3);

        // Read without deciphering, because FileStoredObject writes plain JSON; the next value
        // goes through SavedJson.
        Assert.StartsWith("""{"Name":null""", File.ReadAllText(Framework.SavePath("StorageExampleUsage__fileStoredObject")));
        Assert.EndsWith("\"SkillPoints\":[1,2,3,4,5]}", Framework.SavedJson("StorageExampleUsage_StoreClassAsStorage"));
        Assert.Equal(1, game.Count(LogKind.Info, "OmChanged"));
        Assert.Equal("Key is null!", Assert.Throws<Exception>(() => new FileStoredObject<int>("")).Message);
    });

    [Fact]
    public void ConversionFallsBackExceptForAnEnumerationsName()
    {
        // Null and "abc" cannot be converted and give the fallback 7, while 2.5 becomes 2.
        Assert.Equal([7, 12, 7, 2], new object?[] { null, "12", "abc", 2.5 }.Select(value => value.To(7)));
        Assert.Equal(("5", 3), (5.To<string>(), "3".To<int?>()));
        // The text "2" is read as the member's number, but the double 2.5 gives the fallback Coin.
        // A member's name throws even so.
        Assert.Equal((EResourceType.Gem, EResourceType.Coin), ("2".To<EResourceType>(), 2.5.To(EResourceType.Coin)));
        Assert.Throws<FormatException>(() => "Gem".To<EResourceType>());
        Assert.True(typeof(ResourceSet).IsAssignableToGenericType(typeof(Dictionary<,>)));
        Assert.False(typeof(ResourceSet).IsAssignableToGenericType(typeof(IList<>)));
    }
}
