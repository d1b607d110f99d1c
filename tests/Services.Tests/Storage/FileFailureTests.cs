/*
 * Checks what FileSystemStorage does when file operations, keys or file contents are bad: the old
 * file stays, the failure comes out as a StorageException, and what cannot be read is moved to the
 * damaged folder. Each test has its own temporary folder, deleted by Dispose, and a FailingFiles
 * whose Failing list names the operations that throw. Open builds a new storage object over both,
 * and OnDisk reads the file without the storage, so the two can be compared.
 */
using CsCheck;

namespace Velmora.Services.Tests;

public sealed class FileFailureTests : IDisposable
{
    private const string Key = "Score";

    private readonly string _root = Directory.CreateTempSubdirectory("gridwalker-").FullName;
    private readonly FailingFiles _files = new();

    private string FilePath => Path.Combine(_root, "Saves", Key);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(nameof(SaveFiles.Create))]
    [InlineData(nameof(SaveFiles.Write))]
    [InlineData(nameof(SaveFiles.FlushToDisk))]
    [InlineData(nameof(SaveFiles.Rename))]
    public void ASaveThatFailsLeavesTheOldFileAndWaitsForTheNextSave(string operation)
    {
        Open().StoreData(Key, 1);

        _files.Failing = [operation];
        Assert.Throws<StorageException>(() => Open().StoreData(Key, 2));
        // The file still holds 1, yet a new storage object loads 2: the unwritten value waits
        // outside the storage object that was given it.
        Assert.Equal(("1", 2), (OnDisk(), Open().LoadData(Key).Value));

        _files.Failing = [];
        // Saving another key writes the waiting Score as well. The folder listing then shows that
        // the failed attempt left no temporary file.
        Open().StoreData("Other", 3);
        Assert.Equal("2", OnDisk());
        Assert.Equal([FilePath[..^Key.Length] + "Other", FilePath], Directory.GetFiles(Open().StorageFolder).Order());
    }

    [Fact]
    public void AFailureIsToldOnceUntilASaveHasWorkedInBetween()
    {
        var (told, root) = (new List<int>(), _root);
        Isolated.Run(() =>
        {
            var (files, errors) = (new FailingFiles(), new List<string>());
            var storage = new FileSystemStorage<int> { Files = files, StorageFolder = Path.Combine(root, "Saves") };
            Saves.CannotSave += () => told.Add(errors.Count);
            Log.Written += entry => errors.AddRange(entry.Kind == LogKind.Error ? [entry.Text] : []);

            // Each failure logs an error, but CannotSave comes only for the first one after a
            // success. The three failures bring the error count to 1, 2 and 3, and the event is
            // raised at 1 and 3, after the error is logged.
            foreach (var failing in new[] { true, true, false, true })
            {
                files.Failing = failing ? [nameof(SaveFiles.Create)] : [];
                Record.Exception(() => storage.StoreData(Key, 1));
            }

            Assert.Contains($"Score could not be saved in {storage.StorageFolder}: Create failed", errors[0]);
        });

        Assert.Equal([1, 3], told);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("empty")]
    public void WhatIsNoReadableFileIsMovedAsideUnopened(string kind)
    {
        var storage = Open();
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(Path.Combine(FilePath, "inner"));
                break;
            // Opening a named pipe to read blocks until something writes to it, so the storage has
            // to recognise it without opening it.
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", FilePath))
                    mkfifo.WaitForExit();
                break;
            default:
                File.WriteAllBytes(FilePath, []);
                break;
        }

        var loaded = storage.LoadData(Key);
        storage.StoreData(Key, 5);

        Assert.Equal((false, true, "5"), (loaded.HasValue, loaded.IsDamaged, OnDisk()));
        Assert.Equal([Key], Directory.GetFileSystemEntries(storage.DamagedFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void AFolderThatAppearsInAKeysPlaceIsMovedAsideBeforeTheSave()
    {
        var storage = Open();
        storage.StoreData(Key, 1);
        // The folder takes the file's place after a save that worked, so the storage cannot rely
        // on what it found there earlier.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);

        storage.StoreData(Key, 2);

        Assert.Equal("2", OnDisk());
        Assert.True(Directory.Exists(Path.Combine(storage.DamagedFolder, Key)));
    }

    [Fact]
    public void AFailureToEncipherIsRaised()
    {
        var storage = Open();
        storage.StoreData(Key, 1);
        storage.Encryptor = new BrokenEncryptor();

        Assert.Throws<StorageException>(() => storage.StoreData(Key, 2));
        // Unlike a failed write, a failed encipherment leaves no value waiting: a new storage
        // loads 1, not 2.
        Assert.Equal(1, Open().LoadData(Key).Value);
    }

    [Fact]
    public void AFileThatCanBeNeitherReadNorMovedIsNotOverwrittenUntilItIsKept()
    {
        var storage = Open();
        storage.StoreData(Key, 42);
        var original = File.ReadAllText(FilePath);

        // The file can be neither read nor put aside, so a save has to refuse, or it would destroy
        // the only copy.
        _files.Failing = [nameof(SaveFiles.ReadText), FailingFiles.RenameAside];
        Assert.Throws<StorageException>(() => storage.LoadData(Key));
        Assert.Throws<StorageException>(() => storage.StoreData(Key, 0));
        Assert.Equal(original, File.ReadAllText(FilePath));

        _files.Failing = [];
        // With the rename working again, the first save moves the original aside; the second must
        // not add its own predecessor to the damaged folder.
        storage.StoreData(Key, 1);
        storage.StoreData(Key, 2);
        Assert.Equal([original], Directory.GetFiles(storage.DamagedFolder).Select(File.ReadAllText));
    }

    [Fact]
    public void AnyBytesGiveNothingOrAStorageError()
    {
        var noise = Gen.Byte.Array[0, 80];
        var asBase64 = noise.Select(bytes => System.Text.Encoding.ASCII.GetBytes(Convert.ToBase64String(bytes)));
        var storage = Open();
        // Plain noise is rarely valid Base64, so half of the generators encode it to get past that
        // step to the deciphering. One thread, because the samples share one file.
        Gen.OneOf(noise, asBase64).Sample(bytes =>
        {
            File.WriteAllBytes(FilePath, bytes);
            Assert.True(Record.Exception(() => storage.LoadData(Key)) is null or StorageException);
        }, threads: 1);
    }

    [Theory]
    [InlineData("../Outside")]
    [InlineData("..\\Outside")]
    [InlineData("/Outside")]
    [InlineData("..")]
    [InlineData("")]
    public void AKeyCannotLeaveTheFolder(string key)
    {
        var storage = Open();

        Assert.Throws<StorageException>(() => storage.StoreData(key, 1));
        Assert.Throws<StorageException>(() => storage.LoadData(key));
        Assert.Throws<StorageException>(() => storage.ClearData(key));
        // Searches the whole root and not just Saves, because "../Outside" would land beside that
        // folder.
        Assert.Empty(Directory.GetFiles(_root, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Shows what is really in the file, without values that still wait to be written. The password
    /// must be the one used in Open.
    /// </summary>
    private string OnDisk() => new RijndaelEncryptor("device").Decrypt(File.ReadAllText(FilePath));

    private FileSystemStorage<int> Open() =>
        new() { Files = _files, Encryptor = new RijndaelEncryptor("device"), StorageFolder = Path.Combine(_root, "Saves") };
}
