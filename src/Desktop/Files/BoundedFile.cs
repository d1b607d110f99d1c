using System.Text;

namespace Gridwalker.Desktop;

/// <summary>
/// A file of lines that never outgrows its limit: when full it becomes "name.old.ext" and starts afresh.
/// A line that cannot be written is dropped, since a full disk is no reason to stop the game.
/// </summary>
internal sealed class BoundedFile(string path, int maxBytes) : IDisposable
{
    private readonly Lock _gate = new();
    private FileStream? _stream;

    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        var kept = bytes.AsSpan(0, Math.Min(bytes.Length, maxBytes));
        lock (_gate)
        {
            try
            {
                _stream ??= Open();
                if (_stream.Length + kept.Length > maxBytes)
                {
                    Close();
                    File.Move(path, Path.ChangeExtension(path, ".old" + Path.GetExtension(path)), overwrite: true);
                    _stream = Open();
                }

                _stream.Write(kept);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            Close();
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Close()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
