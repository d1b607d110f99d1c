using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Gridwalker.Desktop;

// SDL reports the first finger as the left mouse button, so the mouse's events serve both.
public sealed unsafe partial class GameWindow
{
    private const int LongestWaitMilliseconds = 200;

    private readonly Finger _finger = new(Input.Queue);
    private readonly FurtherFingers _furtherFingers = new(Input.Queue);

    public Action OnBack { get; set; } = Input.QueueBack;

    public bool IsClosed { get; private set; }

    public bool IsMinimised { get; private set; }

    public bool HasLostFocus { get; private set; }

    /// <summary>Takes in everything that has happened since the last call.</summary>
    public void ReadEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Handle(happened);

        PutOnIcon();

        // The right button stands in for the key where there is only a mouse.
        Input.IsConsoleKeyHeld = SDL_GetKeyboardState(null)[(int)SDL_Scancode.SDL_SCANCODE_Q]
            || (SDL_GetMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_RMASK) != 0;

        // Both do nothing when there is nothing to change.
        _ = App.SleepTimeout == App.SystemSleepTimeout ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
    }

    /// <summary>Sleeps until something happens, but not so long that a signal to quit would go unanswered.</summary>
    public void WaitForEvents() => SDL_WaitEventTimeout(null, LongestWaitMilliseconds);

    private void Touch(PointerPhase phase, in SDL_TouchFingerEvent touch) =>
        _furtherFingers.Report(phase, (ulong)touch.fingerID, _letterbox.ShareToScreen(touch.x, touch.y));

    // Whatever the window showed may be lost, and the kept frame is not trusted either: these are rare.
    private void RedrawWhole()
    {
        _kept.Forget();
        _mustShow = true;
    }

    private void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _finger.Press(_letterbox.ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _finger.Release(_letterbox.ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                var isHeld = (happened.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0;
                _finger.Move(_letterbox.ToScreen(happened.motion.x, happened.motion.y), isHeld);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                var point = _letterbox.ToScreen(happened.wheel.mouse_x, happened.wheel.mouse_y);
                Input.Queue(new PointerInput(PointerPhase.Wheel, point, happened.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN:
                Touch(PointerPhase.Down, happened.tfinger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                Touch(PointerPhase.Move, happened.tfinger);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                Touch(PointerPhase.Up, happened.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN when happened.key.key == SDL_Keycode.SDLK_ESCAPE && !happened.key.repeat:
                OnBack();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_FOCUS_GAINED:
                HasLostFocus = happened.Type == SDL_EVENT_WINDOW_FOCUS_LOST;
                if (HasLostFocus)
                    _finger.Cancel();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                _finger.Cancel();
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = false;
                RedrawWhole();
                break;
            case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                Measure();
                RedrawWhole();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_SHOWN:
                RedrawWhole();
                break;
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosed = true;
                break;
        }
    }
}
