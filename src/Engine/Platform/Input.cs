namespace Velmora.Engine;

/// <summary>What the player did since the last frame. The host queues events, so that no quick tap falls between two frames.</summary>
public static class Input
{
    private static List<PointerInput> _queued = [];
    private static List<PointerInput> _current = [];
    private static bool _isBackQueued;

    /// <summary>This frame's pointer events, in order.</summary>
    public static IReadOnlyList<PointerInput> Pointer => _current;

    public static Vector2 PointerPosition { get; private set; }

    public static bool IsPointerDown { get; private set; }

    /// <summary>The back key went down in this frame.</summary>
    public static bool BackPressed { get; private set; }

    public static void Queue(PointerInput input) => _queued.Add(input);

    public static void QueueBack() => _isBackQueued = true;

    internal static void BeginFrame()
    {
        (_current, _queued) = (_queued, _current);
        _queued.Clear();
        (BackPressed, _isBackQueued) = (_isBackQueued, false);
        foreach (var input in _current)
        {
            PointerPosition = input.Position;
            if (input.Phase is PointerPhase.Down or PointerPhase.Up or PointerPhase.Cancel)
                IsPointerDown = input.Phase == PointerPhase.Down;
        }
    }
}
