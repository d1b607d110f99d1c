namespace Gridwalker.Harness;

/// <summary>What outlasts a run of the game: a data folder, saved preferences and a wall clock.</summary>
public sealed class TestDevice : IDevice, IDisposable
{
    /// <summary>Starts the game, or the part of it under test, at the beginning of every run.</summary>
    public Action? Boot { get; set; }

    public int Seed { get; set; } = 1;

    /// <summary>The wall clock between runs. During one it advances with the frames.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public TimeZoneInfo TimeZone { get; set; } = TimeZoneInfo.Utc;

    public string ContentFolder { get; set; } = Repository.ContentFolder;

    /// <summary>Worth it for runs of many minutes of game time; see <see cref="Isolated.Run"/>.</summary>
    public bool Optimized { get; set; }

    public Dictionary<string, string> SavedPreferences { get; } = [];

    public string UniqueIdentifier { get; set; } = "0123456789abcdef0123456789abcdef";

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("gridwalker-").FullName;

    public string Platform { get; set; } = "Linux";

    public string Model => "Test device";

    public string OperatingSystem => "Test system";

    public string SystemLanguage { get; set; } = "en";

    /// <summary>Pixels at the top of the screen that a notch or a status bar covers.</summary>
    public float UnsafeTop { get; set; }

    /// <summary>Pixels at the bottom of the screen that a home bar covers.</summary>
    public float UnsafeBottom { get; set; }

    /// <summary>Starts the game with fresh static state, plays it and quits it. Engine objects must stay inside the lambda.</summary>
    public void Run(Action<GameDriver> play) => Isolated.Run(() => GameDriver.Play(this, play), Optimized);

    /// <summary>Like the other overload, and hands back a result.</summary>
    public T Run<T>(Func<GameDriver, T> play)
    {
        T result = default!;
        Run(game => { result = play(game); });
        return result;
    }

    /// <summary>Plays the process's own copy of the game, compiled as the shipped one is. A process can do so only once.</summary>
    public void RunInPlace(Action<GameDriver> play) => GameDriver.Play(this, play);

    /// <summary>The next run, once the game has been closed for a while.</summary>
    public void Restart(TimeSpan after, Action<GameDriver> play)
    {
        Now += after;
        Run(play);
    }

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}
