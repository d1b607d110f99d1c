using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gridwalker.Desktop;

/// <summary>The window: it shows the engine's frames and queues what the player does as the engine's input.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const float ShareOfMonitor = 0.9f;

    /// <summary>Without the focus the game goes on, but nobody is looking closely: it steps and draws at most so often.</summary>
    public const int UnfocusedFrameRate = 10;

    // Nor does it draw so often that drawing takes more than this share of a processor, as it would on a driver that draws on the
    // processor at a large size. Frames come a little early or late, so a frame is drawn if it is nearly due.
    private const double UnfocusedShareOfCore = 0.05;
    private const ulong UnfocusedFrameGap = 1_000_000_000 / UnfocusedFrameRate * 9 / 10;

    private static readonly SKColor Bars = new(0x0b, 0x09, 0x1c);

    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;
    private Letterbox _letterbox;

    // The frame as last drawn, into which only what changed is drawn.
    private readonly KeptFrame _kept;

    // Set when the window no longer shows the kept frame: it is shown again even if nothing changed.
    private bool _mustShow = true;
    private ulong _lastShown;
    private ulong _unfocusedGap = UnfocusedFrameGap;

    /// <param name="size">By default, as tall as suits the monitor.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(Vector2Int? size = null)
    {
        DrawingLibrary.UseThisProcessor();
        NativeHeap.KeepSmall();
        FrameRenderer.ArtLetGo += NativeHeap.GiveBack;
        _icon = BeginIcon();
        StartVideo();
        var usable = UsableArea();
        var wanted = size ?? SizeForMonitor(usable);
        var place = usable is { } area ? WindowPlacement.Fit(wanted, area) : (SKRectI?)null;
        if (place is { } fitted)
            wanted = new Vector2Int(fitted.Width, fitted.Height);

        GlSurface.RequestFormat();
        _window = Create(wanted, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_window != null && GlSurface.TryCreate(_window) is { } gl)
        {
            _surface = gl;
            Log.Info("Drawing with GL");
        }
        else
        {
            Log.Warning($"Drawing with CPU, because there is no GL: {SDL_GetError()}");
            SDL_DestroyWindow(_window);

            // Or SDL would close and reopen the window for each accelerated way of showing pixels that it tries.
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            _window = Create(wanted, default);
            _surface = _window != null ? new CpuSurface(_window) : throw new StartupException($"no window: {SDL_GetError()}");
        }

        // The CPU rasteriser pays twice for a kept picture: the change is drawn into it from the screen's left edge, and all
        // of it is then copied to the window. A level there changes in too many places for that to pay, so it is drawn whole.
        var gpu = (_surface as GlSurface)?.Context;
        _kept = new KeptFrame(gpu)
        {
            Surround = Bars,
            DrawsOnlyChanges = gpu != null,
            IsWindow = gpu != null && _surface.KeepsPixels,
            Threads = KeptFrame.ThreadsForMachine,
        };
        if (place is { } at)
            SDL_SetWindowPosition(_window, at.Left, at.Top);
        SDL_ShowWindow(_window);
        App.HasWindow = true;
        Measure();
        FrameRenderer.WorkAhead(_letterbox.Scale, (_surface as GlSurface)?.Context);
    }

    public bool UsesGl => _surface is GlSurface;

    /// <summary>Shows the frame, unless it is the one already shown or the window lacks the focus and showed one lately.</summary>
    public void Draw()
    {
        var now = SDL_GetTicksNS();
        if (HasLostFocus && !_mustShow && now - _lastShown < _unfocusedGap)
            return;

        var spent = Environment.CpuUsage.TotalTime;
        if (_surface.Begin(_letterbox.Pixels) is not { } canvas
            || !FrameRenderer.Draw(_kept, canvas, _letterbox.Pixels, _letterbox.Viewport, _surface.Kind, _mustShow, _surface.Memory))
            return;

        _surface.Present(_kept.Changed);
        (_lastShown, _mustShow) = (now, false);
        var cost = (Environment.CpuUsage.TotalTime - spent).TotalSeconds;
        _unfocusedGap = Math.Max(UnfocusedFrameGap, (ulong)(cost / UnfocusedShareOfCore * 1e9));
    }

    public void Dispose()
    {
        FrameRenderer.ArtLetGo -= NativeHeap.GiveBack;
        _kept.Dispose();
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Gridwalker", App.Version, App.Identifier);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With it, a quick click that the window manager passes on arrives twice, and one tap becomes a double tap.
        // Without it X11 reports only the first finger, which is all that the game itself needs.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Without a display SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("there is no display to open a window on (xvfb-run provides a virtual one)");
    }

    /// <summary>The primary display less its panels, or nothing when the system does not say.</summary>
    private static SKRectI? UsableArea()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) && usable is { w: > 0, h: > 0 }
            ? SKRectI.Create(usable.x, usable.y, usable.w, usable.h)
            : null;
    }

    private static Vector2Int SizeForMonitor(SKRectI? usable)
    {
        var height = usable is { } area
            ? ShareOfMonitor * MathF.Min(area.Height, area.Width * Screen.Height / Screen.Width)
            : Screen.Height / 2f;
        return new Vector2Int((int)MathF.Round(height * Screen.Width / Screen.Height), (int)height);
    }

    private static SDL_Window* Create(Vector2Int size, SDL_WindowFlags flags) => SDL_CreateWindow(
        "Gridwalker", size.X, size.Y,
        flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        _letterbox = new Letterbox(new SKSizeI(width, height), SDL_GetWindowPixelDensity(_window));
    }
}
