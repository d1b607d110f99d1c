namespace Velmora.Services.Storage;

/// <summary>
/// How the game's file storages reach the disk. What one frame saves is committed at its end, all or nothing, so that a
/// player's action is on the disk whole or not at all; outside frames each save is committed at once. A frame's commit is
/// written by a thread of its own while the next frames go on; outside frames, and at <see cref="Commit"/>, the caller
/// waits until it is on the disk. The host says when no frame follows (<see cref="GameLoop.Stop"/>), and the rest is
/// written then. A host sets
/// <see cref="Files"/> and <see cref="UsesJournal"/> before the game starts (in the boot action of its device), and the
/// storages made from then on use them.
/// </summary>
public static class Saves
{
    private static readonly Dictionary<string, SaveFolder> Folders = new(StringComparer.Ordinal);
    private static int _gathering;
    private static bool _isHooked;

    /// <summary>
    /// Raised once when what was saved cannot reach the disk, and not again until saving has worked in between. The values
    /// stay in memory and are written with the next save.
    /// </summary>
    public static event Action? CannotSave;

    /// <summary>Raised on the main thread as a commit is handed to the writer, with the number of values that it changes.</summary>
    public static event Action<int>? Committed;

    /// <summary>The file operations of every file storage; a host may count, fail or interrupt them.</summary>
    public static SaveFiles Files { get; set; } = SaveFiles.Disk;

    /// <summary>
    /// Whether the values that one action saves reach the disk together, through a journal. Without it each value is
    /// written whole on its own, one after another, which only a proof that a crash loses nothing has a use for.
    /// </summary>
    public static bool UsesJournal { get; set; } = true;

    /// <summary>Whether saves wait for the end of the frame or of a <see cref="Together"/> scope.</summary>
    internal static bool IsGathering => UsesJournal && (_gathering > 0 || GameLoop.IsInFrame);

    /// <summary>What is saved until the scope is disposed reaches the disk together, then or at the end of the frame.</summary>
    /// <param name="waits">
    /// Whether leaving the scope outside a frame returns only once its commit is on the disk. Without waiting, the commit is
    /// written while the caller goes on, as a frame's is, and loads find its values in memory meanwhile.
    /// </param>
    public static IDisposable Together(bool waits = true)
    {
        _gathering++;
        return new Scope(waits);
    }

    /// <summary>
    /// Writes whatever is waiting, and returns once it is on the disk: for a host or a tool that must know so, since the
    /// frames' own commits are written meanwhile. A failure is logged and told through <see cref="CannotSave"/>.
    /// </summary>
    public static void Commit()
    {
        foreach (var folder in Folders.Values)
            folder.Commit();
    }

    /// <summary>Returns once what has been committed so far is on the disk, or has failed; commits nothing itself.</summary>
    public static void Flush()
    {
        foreach (var folder in Folders.Values)
            folder.Flush();
    }

    /// <summary>Has what failed to save tried again at the end of this frame, as when the game is closing.</summary>
    public static void RetrySoon()
    {
        foreach (var folder in Folders.Values)
            folder.RetrySoon();
    }

    /// <summary>The folder's saves, with what a crash left half done finished or dropped first.</summary>
    internal static SaveFolder Folder(string path, SaveFiles files)
    {
        if (!_isHooked)
        {
            GameLoop.FrameEnded += CommitNews;
            GameLoop.Stopped += Stop;
            _isHooked = true;
        }

        var key = Path.GetFullPath(Path.TrimEndingDirectorySeparator(path));
        if (!Folders.TryGetValue(key, out var folder))
        {
            folder = new SaveFolder(key, files);
            Folders.Add(key, folder);
            folder.Recover();
        }

        return folder;
    }

    internal static void TellCannotSave() => CannotSave.SafeRaise();

    internal static void TellCommitted(int changes) => Committed?.Invoke(changes);

    private static void CommitNews()
    {
        foreach (var folder in Folders.Values)
        {
            if (_gathering > 0)
                folder.Report();
            else
                folder.CommitNews();
        }
    }

    /// <summary>What the quit committed, and whatever else is still being written, reaches the disk before the game ends.</summary>
    private static void Stop()
    {
        foreach (var folder in Folders.Values)
            folder.Stop();
    }

    private sealed class Scope(bool waits) : IDisposable
    {
        private bool _isDisposed;

        public void Dispose()
        {
            if (_isDisposed)
                return;

            _isDisposed = true;
            if (--_gathering > 0 || GameLoop.IsInFrame)
                return;

            if (waits)
            {
                Commit();
                return;
            }

            // What the writer finds is told at the end of the next frame, as for a frame's own commit.
            foreach (var folder in Folders.Values)
                folder.Hand();
        }
    }
}
