/*
 * Takes log messages from any thread and turns them into rows on the update loop. Capture passes
 * each message to HandleLog, which queues it; OnUpdate then drains the queue through
 * HandleLogCalls. Both queues of calls are shared between threads and locked on themselves. The
 * scroll flags carry a wish to follow the newest message over to the next update or the next
 * opening.
 */
using Velmora.Services;

namespace CORE.Misc.DebugConsole.Scripts;

/// <summary>
/// The developer console: the latest log messages, their stack traces, and the developer's shortcuts.
/// It opens while Q, the right mouse button or four fingers are held.
/// </summary>
public sealed partial class DebugConsole : Component
{
    private const float GestureSeconds = 0.4f;
    private const int GestureFingers = 4;
    /// <summary>
    /// A progress of 0.985 or more counts as the bottom.
    /// </summary>
    private const float BottomTolerance = 0.015f;

    private readonly Queue<LogCall> _pooledLogCalls = [];
    private readonly Queue<LogCall> _logCalls = [];
    private bool _scrollToBottom;
    /// <summary>
    /// Collects the wish to scroll while the console is hidden; Show acts on it.
    /// </summary>
    private bool _scrollToBottomOnShow = true;
    private int _clickCount;
    private double _lastClickTime;
    private Rect _safeArea;

    public bool ShowOnError { get; set; }

    /// <summary>
    /// Must be at least 1, since each message needs a row, and be set at creation, because FillPool
    /// makes the rows once.
    /// </summary>
    public int MaxLogEntries { get; init; } = 100;

    public bool IsShown => _console.IsActive;

    public static bool IsReleaseBuild() => !ThreadSafeContext.IsEditor && !App.IsDevelopment;

    public void UIClose() => _console.SetActive(false);

    /// <summary>May be called on any thread.</summary>
    public void HandleLog(string logString, string stackTrace, LogKind type)
    {
        // Filled outside the locks, as no other thread can reach the call until it is queued.
        // Exceptions become errors because the filters and counts know three kinds only.
        LogCall call;
        lock (_pooledLogCalls)
            call = _pooledLogCalls.TryDequeue(out var idle) ? idle : new LogCall();

        (call.LogString, call.StackTrace, call.Type) = (logString, stackTrace, type == LogKind.Exception ? LogKind.Error : type);
        lock (_logCalls)
            _logCalls.Enqueue(call);
    }

    protected override void OnCreate()
    {
        // Leaves before anything is subscribed, so a rejected console receives no messages and
        // does not take the back key.
        if (IsReleaseBuild() || IsDuplicate())
        {
            Object.Destroy();
            return;
        }

        _box.Set();
        SetupFilters();
        AddListeners();
        FillPool();
        AddLogHandler();
        Input.BackTaker = TakeBack;
    }

    protected override void OnStart()
    {
        UpdateCountTexts();
        ClearStackTrace();
        UIClose();
    }

    protected override void OnUpdate()
    {
        // Goes before HandleLogCalls, which measures whether the list is at its bottom.
        if (_scrollToBottom)
            ScrollToBottom();

        HandleLogCalls();
        if (_safeArea != Screen.SafeArea)
        {
            _safeArea = Screen.SafeArea;
            ResizeSafeAreaAndButtons();
            ResizeStackTracePanel();
        }

        if (Input.TouchCount >= GestureFingers || Input.IsConsoleKeyHeld)
            Open();
    }

    protected override void OnDestroy()
    {
        Log.Written -= Capture;
        // Delegates are equal when target and method match, so a destroyed duplicate leaves the
        // first console's handler in place.
        if (Input.BackTaker == TakeBack)
            Input.BackTaker = null;
    }

    // Shown, it lies over every screen, so the back key closes what is open of it, as its own close buttons do, and goes no
    // further.
    private bool TakeBack()
    {
        if (!IsShown)
            return false;

        if (_actions.Object.IsActive)
            _actions.Object.SetActive(false);
        else
            UIClose();

        return true;
    }

    private bool IsDuplicate() => Stage.FindAll<DebugConsole>().Any(other => other != this);

    private void AddLogHandler() => Log.Written += Capture;

    private void Capture(Velmora.Engine.LogEntry entry) => HandleLog(entry.Text, Utils.DescribeCalls(entry.Exception), entry.Kind);

    private void HandleLogCalls()
    {
        var mustOpen = false;
        // Measured before new rows lengthen the list. A list that fits without scrolling counts as
        // being at the bottom.
        var wasAtBottom = _logScrollRect.MaxOffset <= 0f || _logScrollRect.Progress >= 1f - BottomTolerance;
        lock (_logCalls)
        {
            if (_logCalls.Count == 0)
                return;

            while (_logCalls.TryDequeue(out var call))
            {
                EnsureFreeLogEntryInPool();
                HandleLogCall(call);
                mustOpen |= ShowOnError && call.Type == LogKind.Error;
                // The row has already copied the fields, so the call can be reused at once.
                // HandleLog never holds both locks together, so this nesting cannot deadlock.
                lock (_pooledLogCalls)
                    _pooledLogCalls.Enqueue(call);
            }
        }

        if (IsShown)
        {
            // Follows new messages only if the reader was at the bottom, and otherwise leaves the
            // position alone.
            _scrollToBottom = wasAtBottom;
            return;
        }

        // Adds to earlier wishes instead of replacing them, until ScrollToBottom clears the flag.
        _scrollToBottomOnShow |= mustOpen || wasAtBottom;
        if (mustOpen)
            Show();
    }

    private void Open()
    {
        if (IsShown)
            return;

        // Called on each update while the gesture is held, so it counts updates less than 0.4
        // seconds apart. After a pause the count runs 0, 1, 2, and the third update opens the
        // console.
        _clickCount = Time.Elapsed - _lastClickTime < GestureSeconds ? _clickCount + 1 : 0;
        _lastClickTime = Time.Elapsed;
        if (_clickCount > 1)
            Show();
    }

    private void Show()
    {
        _console.SetActive(true);
        if (_scrollToBottomOnShow)
            ScrollToBottom();
    }

    private void ScrollToBottom()
    {
        _scrollToBottom = _scrollToBottomOnShow = false;
        // The layout must take in the new rows first, or the scroll would go by the old height.
        Layout.Update(_console);
        _logScrollRect.Progress = 1f;
    }
}
