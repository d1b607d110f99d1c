namespace Gridwalker.Desktop;

/// <summary>Turns the mouse into a finger: it starts only on the game's screen, and every press that starts also ends.</summary>
internal sealed class Finger(Action<PointerInput> send)
{
    private Vector2 _position;
    private bool _isDown;

    public void Press(Vector2 point)
    {
        Cancel();
        if (!Screen.Rect.Contains(point))
            return;

        _isDown = true;
        Send(PointerPhase.Down, point);
    }

    /// <param name="isHeld">False during a press means that the release went to some other window.</param>
    public void Move(Vector2 point, bool isHeld)
    {
        if (!isHeld)
            Cancel();
        else if (_isDown)
            Send(PointerPhase.Move, point);
    }

    public void Release(Vector2 point) => End(Screen.Rect.Contains(point) ? PointerPhase.Up : PointerPhase.Cancel, point);

    public void Cancel() => End(PointerPhase.Cancel, _position);

    private void End(PointerPhase phase, Vector2 point)
    {
        if (_isDown)
            Send(phase, point);
        _isDown = false;
    }

    private void Send(PointerPhase phase, Vector2 point) => send(new PointerInput(phase, _position = point));
}
