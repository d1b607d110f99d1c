namespace Velmora.Engine;

/// <summary>Finds what lies under the pointer and hands it the frame's presses, drags and turns of the wheel.</summary>
public static class Pointer
{
    /// <summary>Pixels that a press must travel to become a drag.</summary>
    public const float DragThreshold = 20f;

    private static readonly DrawList Items = new();
    private static Component? _pressed;
    private static Component? _dragged;
    private static Vector2 _pressPosition;
    private static Vector2 _lastPosition;
    private static bool _isDragging;

    /// <summary>The frontmost graphic that takes the pointer at a point of the screen.</summary>
    public static SceneObject? HitAt(Vector2 screen)
    {
        Items.Collect();
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            ref readonly var item = ref Items[i];
            if (item is { Renderer: Graphic { TakesPointer: true } graphic, BlocksPointer: true }
                && item.Clip.Contains(screen)
                && Matrix3x2.Invert(item.ToScreen, out var toLocal)
                && graphic.Object.Rect.Contains(Vector2.Transform(screen, toLocal)))
                return graphic.Object;
        }

        return null;
    }

    /// <summary>The handler that a tap at a point of the screen would go to.</summary>
    public static Component? PressHandlerAt(Vector2 screen) => HandlerOf<IPressHandler>(HitAt(screen));

    /// <summary>A press falls through to the world's colliders unless a button or something visible stops it.</summary>
    internal static bool ReachesWorldAt(Vector2 screen) =>
        HitAt(screen) is not { } hit || (hit.Get<Graphic>() is HitArea && HandlerOf<IPressHandler>(hit) is not Button);

    internal static void Dispatch()
    {
        // On a frame without a press, so that the first press into a scene fuller than any before finds room.
        Items.MakeRoom();
        for (var i = 0; i < Input.Pointer.Count; i++)
            Log.Guard(Handle, Input.Pointer[i]);
    }

    private static void Handle(PointerInput input)
    {
        switch (input.Phase)
        {
            case PointerPhase.Down:
                Release(_lastPosition, cancelled: true);
                Press(input.Position);
                break;
            case PointerPhase.Move:
                Move(input.Position);
                break;
            case PointerPhase.Up:
                Move(input.Position);
                Release(input.Position, cancelled: false);
                break;
            case PointerPhase.Cancel:
                Release(_lastPosition, cancelled: true);
                break;
            case PointerPhase.Wheel:
                (HandlerOf<IWheelHandler>(HitAt(input.Position)) as IWheelHandler)?.OnWheel(input.Wheel);
                break;
        }
    }

    private static void Press(Vector2 position)
    {
        var hit = HitAt(position);
        _pressPosition = _lastPosition = position;
        (_pressed, _dragged) = (HandlerOf<IPressHandler>(hit), HandlerOf<IDragHandler>(hit));
        Running<IPressHandler>(_pressed)?.OnPointerDown(new PointerEvent(position, position));
    }

    private static void Move(Vector2 position)
    {
        var pointer = new PointerEvent(position, _pressPosition, position - _lastPosition);
        _lastPosition = position;
        if (pointer.Delta == Vector2.Zero || Running<IDragHandler>(_dragged) is not { } dragged)
            return;

        if (!_isDragging)
        {
            if (Vector2.Distance(position, _pressPosition) < DragThreshold)
                return;

            _isDragging = true;
            if (_pressed?.Object != _dragged!.Object)
            {
                // Scrolling a list must not press the button that the finger came down on.
                Running<IPressHandler>(_pressed)?.OnPointerUp(pointer);
                _pressed = null;
            }

            dragged.OnBeginDrag(pointer);
        }

        dragged.OnDrag(pointer);
    }

    private static void Release(Vector2 position, bool cancelled)
    {
        var (pressed, dragged) = (_pressed, _isDragging ? _dragged : null);
        (_pressed, _dragged, _isDragging) = (null, null, false);
        var pointer = new PointerEvent(position, _pressPosition, IsCancelled: cancelled);
        var isClick = !cancelled && pressed != null && PressHandlerAt(position) == pressed;
        Running<IPressHandler>(pressed)?.OnPointerUp(pointer);
        if (isClick)
            Running<IPressHandler>(pressed)?.OnClick(pointer);

        Running<IDragHandler>(dragged)?.OnEndDrag(pointer);
    }

    private static T? Running<T>(Component? handler) where T : class =>
        handler is { IsRunning: true, IsDestroyed: false } ? handler as T : null;

    private static Component? HandlerOf<T>(SceneObject? target)
    {
        Component? nearest = null;
        for (; target != null; target = target.Parent)
        {
            for (var i = 0; i < target.Components.Count; i++)
            {
                if (target.Components[i] is CanvasGroup { Enabled: true, Interactable: false })
                    return null;

                if (target.Components[i] is { IsRunning: true } component and T)
                    nearest ??= component;
            }
        }

        return nearest;
    }
}
