namespace Gridwalker.Harness;

// Points are pixels of the game's screen. Every gesture is made of real pointer events and steps the frames that it takes.
public sealed partial class GameDriver
{
    private const int FramesBetweenDoubleTaps = 3;

    public void Press(Vector2 point) => Send(new PointerInput(PointerPhase.Down, point));

    public void MoveTo(Vector2 point) => Send(new PointerInput(PointerPhase.Move, point));

    public void Release() => Send(new PointerInput(PointerPhase.Up, Input.PointerPosition));

    public void Tap(Vector2 point) => Hold(point, 0f);

    public void DoubleTap(Vector2 point)
    {
        Tap(point);
        Step(FramesBetweenDoubleTaps);
        Tap(point);
    }

    public void Hold(Vector2 point, float seconds)
    {
        Press(point);
        Wait(seconds);
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Press(from);
        var frames = Math.Max(1, FramesIn(seconds));
        for (var frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        Release();
    }

    /// <summary>Positive notches turn the wheel away from the player.</summary>
    public void Wheel(Vector2 point, float notches) => Send(new PointerInput(PointerPhase.Wheel, point, notches));

    public void Escape()
    {
        Input.QueueBack();
        Step();
    }

    private void Send(PointerInput input)
    {
        Input.Queue(input);
        Step();
    }
}
