namespace Gridwalker.Desktop;

/// <summary>Writes the engine's log to a file, and watches it for broken content.</summary>
internal sealed class GameLog : IDisposable
{
    private const int MaxBytes = 1 << 20;

    private readonly BoundedFile _file;
    private volatile ContentException? _contentFault;

    public GameLog(string path)
    {
        _file = new BoundedFile(path, MaxBytes);
        Log.Written += Write;
    }

    /// <summary>The first broken file that the game has met, on any thread. It cannot be played on without it.</summary>
    public ContentException? ContentFault => _contentFault;

    public static ContentException? ContentFaultIn(Exception? error) =>
        error == null ? null : error as ContentException ?? ContentFaultIn(error.InnerException);

    public void Dispose()
    {
        Log.Written -= Write;
        _file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        _contentFault ??= ContentFaultIn(entry.Exception);
        _file.AppendLine($"{Time.Now:yyyy-MM-dd HH:mm:ss.fff} {entry.Kind} {entry.Exception?.ToString() ?? entry.Text}");
    }
}
