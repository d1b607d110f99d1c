using System.Runtime.ExceptionServices;
using System.Text;

namespace Velmora.Services.Storage;

internal sealed partial class SaveFolder
{
    // A monitor rather than a Lock, since the main thread waits on it for the writer.
    private readonly object _lock = new();

    // Guarded by _lock. The batches handed over and not yet wholly on the disk, oldest first: loads look here.
    private readonly List<SaveBatch> _handed = [];
    private readonly List<LogEntry> _reports = [];
    private int _arrivals;
    private int _arrivalsAtFailure;
    private bool _isWriting;
    private bool _isFailing;
    private bool _mustTell;
    private string _lastFailure = "";
    private ExceptionDispatchInfo? _fault;
    private Thread? _writer;

    // Set under _lock, read without it at every end of a frame.
    private volatile bool _hasReports;

    private string LastFailure
    {
        get
        {
            lock (_lock)
                return _lastFailure;
        }
    }

    /// <summary>Waits for the writer to end, then tells what it found; a crash of its own is logged, not raised.</summary>
    public void Stop()
    {
        AwaitWriter();
        lock (_lock)
        {
            if (_fault is { } fault)
            {
                _fault = null;
                _reports.Add(new LogEntry(LogKind.Exception, fault.SourceException.Message, fault.SourceException));
            }
        }

        Report();
    }

    /// <summary>
    /// On the main thread: logs what the writer has logged, tells a failure that starts a spell of them, and raises again
    /// what it was stopped by, as a crash in a frame would have been.
    /// </summary>
    public void Report()
    {
        if (!_hasReports)
            return;

        LogEntry[] reports;
        bool mustTell;
        ExceptionDispatchInfo? fault;
        lock (_lock)
        {
            reports = [.. _reports];
            (mustTell, fault) = (_mustTell, _fault);
            _reports.Clear();
            (_mustTell, _fault, _hasReports) = (false, null, false);
        }

        foreach (var entry in reports)
            Say(entry);
        if (mustTell)
            Saves.TellCannotSave();
        fault?.Throw();
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static void Say(LogEntry entry)
    {
        switch (entry.Kind)
        {
            case LogKind.Info:
                Log.Info(entry.Text);
                break;
            case LogKind.Warning:
                Log.Warning(entry.Text);
                break;
            case LogKind.Error:
                Log.Error(entry.Text);
                break;
            default:
                Log.Exception(entry.Exception!);
                break;
        }
    }

    private string DraftOf(string key) => Path.Combine(FolderPath, $".{key}.draft");

    /// <summary>Logs at once, but from the writer, where what is logged waits for the main thread's next report.</summary>
    private void Say(LogKind kind, string text)
    {
        if (Thread.CurrentThread != Volatile.Read(ref _writer))
        {
            Say(new LogEntry(kind, text));
            return;
        }

        lock (_lock)
        {
            _reports.Add(new LogEntry(kind, text));
            _hasReports = true;
        }
    }

    /// <summary>Under the lock: starts the writer unless it is at work, in which case it takes the new batch in turn.</summary>
    private void WakeWriter()
    {
        if (_isWriting)
            return;

        // It ends once nothing is left to write, so that no thread outlives the game's frames.
        _isWriting = true;
        _writer = new Thread(WriteAll) { IsBackground = true, Name = "Saves" };
        _writer.Start();
    }

    private void AwaitWriter()
    {
        Thread? writer;
        lock (_lock)
        {
            while (_isWriting)
                Monitor.Wait(_lock);
            writer = _writer;
        }

        writer?.Join();
    }

    /// <summary>The writer thread: the batches one by one, in the order that they were handed over.</summary>
    private void WriteAll()
    {
        while (NextBatch() is { } batch)
        {
            bool isWritten;
            try
            {
                isWritten = TryWrite(batch);
            }
            catch (Exception error)
            {
                // No file error but a crash, as a host may stage one: nothing more is written until the next commit.
                lock (_lock)
                {
                    (_fault, _hasReports, _isWriting) = (ExceptionDispatchInfo.Capture(error), true, false);
                    Monitor.PulseAll(_lock);
                }

                return;
            }

            lock (_lock)
            {
                if (isWritten)
                {
                    _handed.Remove(batch);
                    _isFailing &= _handed.Count > 0;
                }
                else
                {
                    (batch.HasFailed, _arrivalsAtFailure) = (true, _arrivals);
                }
            }
        }
    }

    /// <summary>
    /// The oldest batch, or none when all are written or the oldest failed and nothing has come since. A failed batch with
    /// nothing on the disk goes into the next one; one whose journal is written is finished before anything else.
    /// </summary>
    private SaveBatch? NextBatch()
    {
        lock (_lock)
        {
            if (_handed.Count > 0)
            {
                var oldest = _handed[0];
                if (!oldest.HasFailed)
                    return oldest;
                if (oldest.IsPrepared && _arrivals > _arrivalsAtFailure)
                {
                    oldest.HasFailed = false;
                    return oldest;
                }

                if (!oldest.IsPrepared && _handed.Count > 1)
                {
                    _handed[1] = SaveBatch.Merged(oldest, _handed[1]);
                    _handed.RemoveAt(0);
                    return _handed[0];
                }
            }

            _isWriting = false;
            Monitor.PulseAll(_lock);
            return null;
        }
    }

    /// <returns>Whether the batch is wholly on the disk.</returns>
    private bool TryWrite(SaveBatch batch)
    {
        if (!batch.IsPrepared)
        {
            HoldBackWhatHasNoRoom(batch);
            if (!TryPrepare(batch))
                return false;
            batch.IsPrepared = true;
        }

        return TryApply(batch);
    }

    /// <summary>Writes every draft and, for more than one change, the journal. Until that is done, nothing has changed.</summary>
    private bool TryPrepare(SaveBatch batch)
    {
        var doing = "the journal";
        try
        {
            // A journal that outlived its commit would otherwise, after a crash, rename drafts of this one.
            if (FileHelper.FileExists(JournalPath) || FileHelper.DirectoryExists(JournalPath))
                Files.Delete(JournalPath);

            foreach (var change in batch.Changes.Where(change => change.Text != null))
            {
                doing = change.Key;
                WriteFile(DraftOf(change.Key), Encoding.UTF8.GetBytes(change.Text!));
            }

            batch.HasJournal = Saves.UsesJournal && batch.Changes.Count > 1;
            doing = "the journal of " + string.Join(", ", batch.Changes.Select(change => change.Key));
            if (batch.HasJournal)
                WriteFile(JournalPath, JournalOf(batch));
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return Failed(doing, error);
        }
    }

    private void WriteFile(string path, byte[] bytes)
    {
        // What a crash left empty might be no file at all, such as a pipe that would not open until someone read it.
        if (IsEmptyOrSpecial(path))
            Files.Delete(path);

        using var file = Files.Create(path);
        Files.Write(file, bytes);
        Files.FlushToDisk(file);
    }

    /// <summary>Renames the drafts into place and removes what was removed, then the journal. It may be resumed.</summary>
    private bool TryApply(SaveBatch batch)
    {
        foreach (var change in batch.Changes.Where(change => !change.IsApplied))
        {
            try
            {
                var path = PathOf(change.Key);
                if (change.Text == null)
                {
                    Files.Delete(path);
                    Say(LogKind.Info, $"{Tag}removed {change.Key} from {FolderPath}");
                }
                else
                {
                    if (FileHelper.DirectoryExists(path))
                        KeepAside(change.Key, $"{Tag}'{change.Key}' is a folder");
                    Files.Rename(DraftOf(change.Key), path, overwrite: true);
                    Say(LogKind.Info, $"{Tag}write {change.Key} to file: {path}");
                }

                change.IsApplied = true;
            }
            catch (Exception error) when (IsFileError(error))
            {
                return Failed(change.Key, error);
            }
        }

        try
        {
            if (batch.HasJournal)
                Files.Delete(JournalPath);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return Failed("the journal", error);
        }
    }

    private bool Failed(string what, Exception error)
    {
        var failure = $"{Tag}{what} could not be saved in {FolderPath}: {error.Message}";
        Say(LogKind.Error, failure);
        lock (_lock)
        {
            _lastFailure = failure;
            _mustTell |= !_isFailing;
            _isFailing = true;
            _hasReports |= _mustTell;
        }

        return false;
    }
}
