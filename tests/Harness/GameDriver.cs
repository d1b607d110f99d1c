using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Time.Testing;

namespace Gridwalker.Harness;

/// <summary>The headless host of one run, and the player's hands and eyes. Time passes only when it is told to.</summary>
public sealed partial class GameDriver
{
    private readonly ConcurrentQueue<LogEntry> _logged = [];
    private readonly ConcurrentQueue<Exception> _unreported = [];
    private bool _isKilled;

    private GameDriver(TestDevice device)
    {
        Device = device;
        Clock = new FakeTimeProvider(device.Now);
        Clock.SetLocalTimeZone(device.TimeZone);

        Content.Root = device.ContentFolder;
        Time.Clock = Clock;
        Chance.Seed(device.Seed);
        Screen.SafeArea = new Rect(0f, device.UnsafeBottom, Screen.Width, Screen.Height - device.UnsafeBottom - device.UnsafeTop);
        App.Device = device;
        App.Preferences = new TestPreferences(device);
        App.Ads = Ads;
        App.Analytics = Analytics;
        App.Links = Links;
        App.Haptics = Haptics;
        App.StoreReview = StoreReview;

        Log.Written += Record;
        Sprite.Missing += path => MissingContent.Add($"sprite {path}");
        Localization.Missing += term => MissingContent.Add($"term {term}");
    }

    /// <summary>Raised after every frame, for checks that must hold throughout.</summary>
    public event Action? Stepped;

    public TestDevice Device { get; }

    /// <summary>The wall clock. Advancing it directly lets time pass without frames, as when the machine sleeps.</summary>
    public FakeTimeProvider Clock { get; }

    public TestAdNetwork Ads { get; } = new();

    public TestAnalytics Analytics { get; } = new();

    public TestLinkOpener Links { get; } = new();

    public TestHaptics Haptics { get; } = new();

    public TestStoreReview StoreReview { get; } = new();

    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Runs one frame of so many seconds. Replace it to draw the frames or to time them.</summary>
    public Action<float> Frame { get; set; } = static seconds => GameLoop.Step(seconds);

    /// <summary>Unless this is set, an exception that the engine logs is thrown again and fails the test.</summary>
    public bool AllowsExceptions { get; set; }

    public IReadOnlyCollection<LogEntry> Logged => _logged;

    /// <summary>The texts logged as errors, which do not fail a test by themselves.</summary>
    public List<string> Errors => [.. _logged.Where(entry => entry.Kind == LogKind.Error).Select(entry => entry.Text)];

    /// <summary>The sprites and terms that were asked for and do not exist.</summary>
    public SortedSet<string> MissingContent { get; } = new(StringComparer.Ordinal);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromTicks((long)Math.Ceiling(FrameSeconds * (double)TimeSpan.TicksPerSecond)));
            Ads.Deliver();
            Frame(FrameSeconds);
            ThrowLoggedException();
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step(FramesIn(seconds));

    /// <returns>The seconds that it took.</returns>
    /// <exception cref="DriverException">The condition still does not hold after that many seconds of frames.</exception>
    public float WaitUntil(Func<bool> condition, float limit = 30f, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var start = Time.Frame;
        return StepUntil(condition, limit) ? (Time.Frame - start) * FrameSeconds : throw Failure($"Waited {limit} s for: {what}");
    }

    /// <summary>Minimises the window, lets the wall clock run on without frames, and restores it.</summary>
    public void Pause(TimeSpan duration)
    {
        GameLoop.SetPaused(true);
        Clock.Advance(duration);
        GameLoop.SetPaused(false);
        Step();
    }

    /// <summary>
    /// Makes the run end like a power cut: no quit callbacks, and unsaved preferences are lost. What the frames have already
    /// handed to the disk is written first, as if the power went a moment later: the run's threads end with it.
    /// </summary>
    public void Kill() => _isKilled = true;

    internal static void Play(TestDevice device, Action<GameDriver> play)
    {
        var game = new GameDriver(device);
        try
        {
            device.Boot?.Invoke();
            game.ThrowLoggedException();
            play(game);
            if (!game._isKilled)
            {
                GameLoop.Quit();
                App.Preferences.Save();
            }
        }
        finally
        {
            GameLoop.Stop();

            // Even over a failed assertion: what went wrong first is the likelier cause.
            game.ThrowLoggedException();
        }

        device.Now = game.Clock.GetUtcNow();
    }

    private int FramesIn(float seconds) => (int)Math.Ceiling(seconds / FrameSeconds - 0.01);

    private bool StepUntil(Func<bool> condition, float limit)
    {
        for (var left = FramesIn(limit); !condition(); left--)
        {
            if (left == 0)
                return false;
            Step();
        }

        return true;
    }

    private void Record(LogEntry entry)
    {
        _logged.Enqueue(entry);
        if (entry.Exception != null && !AllowsExceptions)
            _unreported.Enqueue(entry.Exception);
    }

    private void ThrowLoggedException()
    {
        if (!_unreported.TryDequeue(out var first))
            return;

        _unreported.Clear();
        ExceptionDispatchInfo.Throw(first);
    }
}
