/*
 * Checks that saves grouped into a commit reach the disk whole or not at all, and at what moment.
 * The crash tests repeat the same commits while FailingFiles stops them at step 1, 2, 3 and so on
 * until a round finishes, then load the files in a separate run and compare them with the allowed
 * states. They also run without the journal, where mixed states must turn up, which proves that
 * the test can see them. The other tests hold or slow the disk, or look at the files during a
 * frame, to tell values in memory from values written.
 */
using System.Globalization;

namespace Velmora.Services.Tests;

public sealed class JournalTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("gridwalker-").FullName;

    private string Folder => Path.Combine(_root, "Saves");

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrashAtAnyStepOfACommitKeepsAllOfItOrNone(bool journal)
    {
        var (before, after) = ("1 1 1", "2 2 -");
        var (crashes, halves) = (0, 0);
        // Has no upper bound: the loop ends with the first crashAt beyond the commit's last step,
        // when the commit finishes.
        for (var crashAt = 1; ; crashAt++)
        {
            // Each round starts from no files. CreateDirectory comes first because Delete throws
            // when the folder is missing.
            Directory.CreateDirectory(_root).Delete(recursive: true);
            var (folder, isFinished) = (Folder, false);
            Isolated.Run(() =>
            {
                Saves.UsesJournal = journal;
                var files = new FailingFiles();
                var storage = Open(folder, files);
                storage.StoreData("A", 1);
                storage.StoreData("B", 1);
                storage.StoreData("C", 1);

                // Steps already counts the three single saves above, so a crashAt of 1 means the
                // first step of the commit itself.
                files.CrashAt = files.Steps + crashAt;
                try
                {
                    using (Saves.Together())
                    {
                        storage.StoreData("A", 2);
                        storage.StoreData("B", 2);
                        storage.ClearData("C");
                    }

                    // The commit is written when the scope is disposed, so a crash leaves the
                    // using block by exception and skips this line.
                    isFinished = true;
                }
                catch (SimulatedCrash)
                {
                }
            });

            var found = "";
            // The second isolated run shares no waiting values with the crashed one, so it sees
            // what the next start would find on disk.
            Isolated.Run(() => found = string.Join(' ', "ABC".Select(key => Load(Open(folder, SaveFiles.Disk), key.ToString()))));
            if (isFinished)
            {
                Assert.Equal(after, found);
                break;
            }

            crashes++;
            halves += found is "1 1 1" or "2 2 -" ? 0 : 1;
            Assert.True(found == before || found == after || !journal, $"Crashed at step {crashAt}: {found}");
        }

        Assert.True(crashes >= 5);
        // With the journal no mixture may appear; without it at least one must. A state such as "2
        // 1 1", with A written and B not, is a mixture.
        Assert.Equal(journal, halves == 0);
        Assert.Empty(Directory.GetFiles(Folder, ".journal"));
    }

    /// <summary>
    /// Three frames' commits wait behind a slow disk while the frames go on; then the power goes at one step of writing them.
    /// What the next start finds is what some frame ended with: each commit whole or absent, and none without the ones before.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APowerCutWithCommitsQueuedKeepsAWholeRunOfTheFirst(bool journal)
    {
        // The state after each frame below, starting from the defaults: frame one sets A and B to
        // 1, frame two sets C and D to 2, frame three sets A and C to 3.
        string[] frameEnds = ["0 0 0 0", "1 1 0 0", "1 1 2 2", "3 1 3 2"];
        var (crashes, mixtures) = (0, 0);
        for (var crashAt = 1; ; crashAt++)
        {
            // Boot makes new FailingFiles whose CrashAt is 0. Steps is already 1 at its first
            // comparison, so the later start that loads the values is not stopped.
            using var device = new TestDevice
            {
                Boot = () =>
                {
                    (Saves.UsesJournal, Saves.Files) = (journal, new FailingFiles());
                    Boot.Initialize();
                },
            };
            var (isFinished, whileHeld) = (false, "");
            device.Run(game =>
            {
                var (files, stored) = ((FailingFiles)Saves.Files, "ABCD".Select(key => new StoredObject<int>($"{key}")).ToArray());
                (int Key, int Value)[][] frames = [[(0, 1), (1, 1)], [(2, 2), (3, 2)], [(0, 3), (2, 3)]];
                var frame = 0;
                PersistentRoot.Instance.Updated += _ =>
                {
                    foreach (var (key, value) in frame < frames.Length ? frames[frame++] : [])
                        stored[key].Value = value;
                };

                // The writer now waits at its next step, before that step is counted, so the three
                // frames' commits pile up behind it.
                files.Open.Reset();
                game.Step(frames.Length);
                var onDisk = "ABCD".Select(key => ServiceLocator.Get<IEncryptor>().Decrypt(File.ReadAllText(Framework.SavePath($"{key}"))));
                // The left half is what new stored objects load, the right half what the files
                // hold: memory is three frames ahead of the disk.
                whileHeld = $"{Loaded()} | {string.Join(' ', onDisk)}";
                // Must be set before the writer is let go; Steps stands still until then, so
                // crashAt counts from the first step of the queued commits.
                files.CrashAt = files.Steps + crashAt;
                files.Open.Set();
                try
                {
                    Saves.Flush();
                    isFinished = true;
                }
                catch (SimulatedCrash)
                {
                    // A normal end would write the values still waiting and so undo the power cut.
                    game.Kill();
                }
            });

            Assert.Equal("3 1 3 2 | 0 0 0 0", whileHeld);
            var found = device.Run(_ => Loaded());
            if (isFinished)
            {
                Assert.Equal(frameEnds[^1], found);
                break;
            }

            crashes++;
            // For example "1 0 0 0", half of the first commit, is no frame's end and counts as a
            // mixture.
            mixtures += frameEnds.Contains(found) ? 0 : 1;
            Assert.True(frameEnds.Contains(found) || !journal, $"Crashed at step {crashAt}: {found}");
        }

        // Keeps the test from passing on a few steps: three queued commits must offer at least
        // twelve places to crash.
        Assert.True(crashes >= 12);
        Assert.Equal(journal, mixtures == 0);

        static string Loaded() => string.Join(' ', "ABCD".Select(key => new StoredObject<int>($"{key}").Value));
    }

    /// <summary>
    /// A start that does not wait for its values goes on while the disk is held: they load from memory meanwhile, the disk
    /// still holds what it held, and once the writer is let go they are all there.
    /// </summary>
    [Fact]
    public void ACommitThatIsNotWaitedForIsLoadedFromMemoryUntilItIsWrittenWhole()
    {
        var folder = Folder;
        var (whileHeld, afterwards) = ("", "");
        Isolated.Run(() =>
        {
            // If the commit did wait, its steps would go on after 3 seconds each and change the
            // disk, so the test would fail on its text and not hang.
            var files = new FailingFiles { StepTakes = TimeSpan.FromSeconds(3) };
            var storage = Open(folder, files);
            storage.StoreData("A", 1);
            var first = File.ReadAllText(Path.Combine(folder, "A"));

            files.Open.Reset();
            using (Saves.Together(waits: false))
            {
                storage.StoreData("A", 2);
                storage.StoreData("B", 2);
            }

            var onDisk = File.ReadAllText(Path.Combine(folder, "A")) == first && !File.Exists(Path.Combine(folder, "B"));
            whileHeld = $"{Load(storage, "A")} {Load(storage, "B")} | {(onDisk ? "as it was" : "changed")}";
            files.Open.Set();
            // Waits for the writer, so that the next isolated run finds both files complete.
            Saves.Flush();
        });
        Isolated.Run(() => afterwards = $"{Load(Open(folder, SaveFiles.Disk), "A")} {Load(Open(folder, SaveFiles.Disk), "B")}");

        Assert.Equal(("2 2 | as it was", "2 2"), (whileHeld, afterwards));
    }

    [Fact]
    public void WhatTheLastFramesCommittedReachesASlowDiskBeforeTheGameEnds()
    {
        using var device = new TestDevice
        {
            Boot = () =>
            {
                // Open is reset below and not set again, so each step goes on only when its 0.1
                // seconds run out: the disk is slow, not stuck.
                Saves.Files = new FailingFiles { StepTakes = TimeSpan.FromSeconds(0.1) };
                Boot.Initialize();
            },
        };
        device.Run(game =>
        {
            var score = new StoredObject<int>("Score");
            ((FailingFiles)Saves.Files).Open.Reset();
            PersistentRoot.Instance.Updated += _ => score.Value++;
            game.Step(3);
        });

        Assert.Equal(3, device.Run(_ => new StoredObject<int>("Score").Value));
    }

    [Fact]
    public void AValueSavedOftenInAFrameIsMadeIntoTextOnceAsTheFrameLeftIt() => Framework.Run(game =>
    {
        var (serializer, list) = (new CountingSerializer(), new List<int>());
        var storage = new FileSystemStorage<List<int>>
        {
            Serializer = serializer,
            Encryptor = ServiceLocator.Get<IEncryptor>(),
            StorageFolder = StorageFactory.StoragePath,
        };
        PersistentRoot.Instance.Updated += _ =>
        {
            foreach (var number in new[] { 1, 2, 3 })
            {
                list.Add(number);
                storage.StoreData("List", list);
            }

            // Comes after the last StoreData and is still expected in the file: the storage holds
            // on to the list itself and makes the text when the frame ends. Three saves therefore
            // cost one serialization.
            list.Add(4);
        };
        game.Step();

        Assert.Equal((1, "[1,2,3,4]"), (serializer.Count, Framework.SavedJson("List")));
    });

    [Fact]
    public void WhatAFrameSavesReachesTheDiskAtItsEndAndIsLoadedBefore() => Framework.Run(game =>
    {
        var (a, b) = (new StoredObject<int>("A"), new StoredObject<int>("B"));
        var duringFrame = "";
        PersistentRoot.Instance.Updated += _ =>
        {
            // Acts in the first frame only; otherwise the Step inside the scope below would set A
            // back to 1.
            if (duringFrame != "")
                return;

            a.Value = 1;
            b.Value = 2;
            // Gives "0 2": the file of A still holds its default, while a new object for B already
            // loads the value set in this frame.
            duringFrame = $"{Framework.SavedJson("A")} {new StoredObject<int>("B").Value}";
        };
        game.Step();

        Assert.Equal(("0 2", "1", "2"), (duringFrame, Framework.SavedJson("A"), Framework.SavedJson("B")));
        using (Saves.Together())
        {
            a.Value = 3;
            // The end of a frame does not commit while an outer scope is open, so the file keeps 1
            // until that scope is disposed.
            game.Step();
            Assert.Equal(("1", 3), (Framework.SavedJson("A"), new StoredObject<int>("A").Value));
        }

        Assert.Equal("3", Framework.SavedJson("A"));
    });

    private static FileSystemStorage<int> Open(string folder, SaveFiles files) =>
        new() { Files = files, Encryptor = new RijndaelEncryptor("device"), StorageFolder = folder };

    /// <summary>
    /// The dash tells a cleared key from a stored 0.
    /// </summary>
    private static string Load(FileSystemStorage<int> storage, string key) =>
        storage.LoadData(key) is { HasValue: true } stored ? stored.Value.ToString(CultureInfo.InvariantCulture) : "-";
}
