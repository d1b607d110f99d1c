namespace Gridwalker.Desktop;

/// <summary>The folder for saves, preferences and logs, held by one copy of the game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

    /// <exception cref="StartupException">The folder cannot be written, or another copy of the game holds it.</exception>
    public DataFolder(string path)
    {
        try
        {
            FullPath = Directory.CreateDirectory(path).FullName;
            File.Create(PathOf(Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            _lock = TakeLock();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"the data folder {path} cannot be written: {error.Message}", error);
        }
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Gridwalker");

    public string FullPath { get; }

    public string PathOf(string file) => Path.Combine(FullPath, file);

    public void Dispose() => _lock.Dispose();

    // The system lets go of the lock when the process ends, however it ends.
    private FileStream TakeLock()
    {
        try
        {
            return new FileStream(PathOf("lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error)
        {
            throw new StartupException($"another copy is already running on the data folder {FullPath}", error);
        }
    }
}
