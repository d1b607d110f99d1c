namespace Velmora.Engine;

/// <summary>What the player did since the last frame. The host queues events, so that no quick tap falls between two frames.</summary>
public static class Input
{
    private static readonly List<PointerInput> FirstFinger = [];
    private static readonly HashSet<int> FingersDown = [];
    private static List<PointerInput> _queued = [];
    private static List<PointerInput> _current = [];
    private static bool _isBackQueued;

    /// <summary>This frame's pointer events, in order.</summary>
    public static IReadOnlyList<PointerInput> Pointer => FirstFinger;

    /// <summary>The same with the events of any further fingers.</summary>
    public static IReadOnlyList<PointerInput> Touches => _current;

    public static int TouchCount => FingersDown.Count;

    /// <summary>The host sets it while the key that calls the developer console is down.</summary>
    public static bool IsConsoleKeyHeld { get; set; }

    public static Vector2 PointerPosition { get; private set; }

    public static bool IsPointerDown => FingersDown.Contains(0);

    /// <summary>The back key went down in this frame, and nothing over the screens took it.</summary>
    public static bool BackPressed { get; private set; }

    /// <summary>
    /// Asked when the back key goes down, before any screen sees it; answers true where what lies over them all, the
    /// developer console, took the key for itself.
    /// </summary>
    public static Func<bool>? BackTaker { get; set; }

    public static void Queue(PointerInput input) => _queued.Add(input);

    public static void QueueBack() => _isBackQueued = true;

    internal static void BeginFrame()
    {
        (_current, _queued) = (_queued, _current);
        _queued.Clear();
        (BackPressed, _isBackQueued) = (_isBackQueued && BackTaker?.Invoke() != true, false);
        FirstFinger.Clear();
        foreach (var input in _current)
        {
            if (input.Phase == PointerPhase.Down)
                FingersDown.Add(input.Finger);
            else if (input.Phase is PointerPhase.Up or PointerPhase.Cancel)
                FingersDown.Remove(input.Finger);

            if (input.Finger != 0)
                continue;

            FirstFinger.Add(input);
            PointerPosition = input.Position;
        }
    }
}
