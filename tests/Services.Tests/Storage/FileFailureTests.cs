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
    public void ASaveThatFailsLeavesTheOldValueAndTheNextOneWorks(string operation)
    {
        Open().StoreData(Key, 1);

        _files.Failing = [operation];
        Assert.Throws<StorageException>(() => Open().StoreData(Key, 2));
        Assert.Equal(1, Open().LoadData(Key).Value);

        _files.Failing = [];
        Open().StoreData(Key, 3);
        Assert.Equal(3, Open().LoadData(Key).Value);
        Assert.Equal([FilePath], Directory.GetFiles(Open().StorageFolder));
    }

    [Fact]
    public void AFailureToEncipherIsRaised()
    {
        var storage = Open();
        storage.StoreData(Key, 1);
        storage.Encryptor = new BrokenEncryptor();

        Assert.Throws<StorageException>(() => storage.StoreData(Key, 2));
        Assert.Equal(1, Open().LoadData(Key).Value);
    }

    [Fact]
    public void AFileThatCanBeNeitherReadNorMovedIsNotOverwrittenUntilItIsKept()
    {
        var storage = Open();
        storage.StoreData(Key, 42);
        var original = File.ReadAllText(FilePath);

        _files.Failing = [nameof(SaveFiles.ReadText), FailingFiles.RenameAside];
        Assert.Throws<StorageException>(() => storage.LoadData(Key));
        Assert.Throws<StorageException>(() => storage.StoreData(Key, 0));
        Assert.Equal(original, File.ReadAllText(FilePath));

        _files.Failing = [];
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
        Assert.Empty(Directory.GetFiles(_root, "*", SearchOption.AllDirectories));
    }

    private FileSystemStorage<int> Open() =>
        new() { Files = _files, Encryptor = new RijndaelEncryptor("device"), StorageFolder = Path.Combine(_root, "Saves") };

    private sealed class FailingFiles : SaveFiles
    {
        public const string RenameAside = "RenameAside";

        public string[] Failing { get; set; } = [];

        public override string ReadText(string path)
        {
            Attempt(nameof(ReadText));
            return base.ReadText(path);
        }

        public override FileStream Create(string path)
        {
            base.Create(path).Dispose();
            Attempt(nameof(Create));
            return base.Create(path);
        }

        public override void Write(FileStream file, byte[] bytes)
        {
            base.Write(file, bytes[..5]);
            Attempt(nameof(Write));
            base.Write(file, bytes[5..]);
        }

        public override void FlushToDisk(FileStream file) => Attempt(nameof(FlushToDisk));

        public override void Rename(string from, string to, bool overwrite)
        {
            Attempt(overwrite ? nameof(Rename) : RenameAside);
            base.Rename(from, to, overwrite);
        }

        private void Attempt(string operation)
        {
            if (Failing.Contains(operation))
                throw new IOException(operation + " failed");
        }
    }
}
