namespace CoreGame;

/// <summary>
/// An unseen surface under the level's interface that turns the pointer into taps, double taps, long presses and drags.
/// </summary>
public sealed class GameFieldCanvasInput : Component, IPressHandler, IDragHandler
{
    private readonly GameLevelLogic _logic;
    private Vector2 _dragPosition;
    private double _firstTapTime;
    private bool _registerWaitingForDoubleTap;
    private bool _isUp;
    private bool _canDrag;
    private bool _startDrag;
    private bool _longActive;

    /// <summary>The tap's wait ran out while the finger was down, so letting go is the tap.</summary>
    private bool _tapOnRelease;

    public GameFieldCanvasInput(GameLevelLogic logic)
    {
        _logic = logic;
        Object.Stretched().Attach(new HitArea());
    }

    /// <summary>Where on the screen the last press began.</summary>
    public static Vector2 StartPosition { get; private set; }

    /// <summary>Screen pixels that a press must move to become a drag.</summary>
    public float DragInitStart { get; set; } = 50f;

    public float LongTapTime { get; set; } = 0.5f;

    /// <summary>
    /// A second press within this time is a double tap; a single tap is reported only after it, or at its release when it is held longer.
    /// </summary>
    public float TimeBetweenTaps { get; set; } = 0.25f;

    public void OnPointerDown(PointerEvent pointer)
    {
        _isUp = _startDrag = _tapOnRelease = false;
        StartPosition = pointer.Position;
        DoubleTapRegister();
        InvokeAfter(LongTapTime, LongTap);
        _canDrag = _logic.CanDrag(StartPosition);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _isUp = true;
        CancelInvoke(LongTap);
        if (pointer.IsCancelled)
            ForgetTap();

        // A drag let go beyond the window's edge still means its direction. One cut short on the screen judges nothing.
        var wasCutShort = pointer.IsCancelled && Screen.Rect.Contains(pointer.Position);
        if (_startDrag)
            _logic.EndDrag(StartPosition, wasCutShort ? StartPosition : pointer.Position);
        else if (_longActive)
            _logic.LongTap(false);
        else if (_tapOnRelease && !pointer.IsCancelled)
            _logic.OnGameFieldClick(StartPosition);

        _startDrag = _longActive = _tapOnRelease = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        _dragPosition = pointer.Position;
        if (_startDrag || !_canDrag || Vector2.Distance(StartPosition, _dragPosition) <= DragInitStart)
            return;

        _startDrag = true;
        _tapOnRelease = false;
        CancelInvoke(LongTap);
        ForgetTap();
        _logic.StartDrag();
    }

    protected override void OnUpdate()
    {
        if (_startDrag)
            _logic.OnDrag(StartPosition, _dragPosition);
    }

    private void DoubleTapRegister()
    {
        if (!_registerWaitingForDoubleTap)
        {
            InvokeAfter(TimeBetweenTaps, SingleTap);
            _registerWaitingForDoubleTap = true;
            _firstTapTime = Time.Elapsed;
        }
        else if (Time.Elapsed - _firstTapTime < TimeBetweenTaps)
        {
            ForgetTap();
            _logic.DoubleClickOnField();
        }
    }

    private void ForgetTap()
    {
        _registerWaitingForDoubleTap = false;
        CancelInvoke(SingleTap);
    }

    private void SingleTap()
    {
        _registerWaitingForDoubleTap = false;
        if (_isUp)
            _logic.OnGameFieldClick(StartPosition);
        else
            _tapOnRelease = true;
    }

    private void LongTap()
    {
        _tapOnRelease = false;
        _logic.LongTap(true);
        _longActive = true;
    }
}
