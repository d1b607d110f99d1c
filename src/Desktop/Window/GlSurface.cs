using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gridwalker.Desktop;

internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const int RendererAccelerated = 0x8186;
    private const long TextureBudget = 512L << 20;
    private const int FramesBetweenPurges = 30;

    // Frames shown whole by a swap after the window changed its size, so that none is copied from a back buffer that the
    // driver has not yet made at the size the window now has.
    private const int SwapsAfterResize = 3;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface _functions;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private SKCanvas? _canvas;
    private int _frames;
    private int _swapsLeft;

    // Copies part of the back buffer to the window and leaves the back buffer as it was, so that it can hold the last frame.
    private readonly nint _copyPart;
    private readonly nint _display;
    private readonly nuint _drawable;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface functions, GRContext context)
    {
        _window = window;
        _gl = gl;
        _functions = functions;
        _context = context;
        _context.SetResourceCacheLimit(TextureBudget);

        // Where the driver cannot wait for the display, the frame pacer alone keeps the rate.
        SDL_GL_SetSwapInterval(1);
        (_copyPart, _display, _drawable) = FindPartialCopy(window);
    }

    public GRContext Context => _context;

    /// <summary>
    /// Where the driver draws on the processor, the window is shown by copying pixels to the display; it then keeps the frame in
    /// its back buffer and copies only what changed, which spares filling and copying the whole window for a small change.
    /// On a graphics card the swap is cheap, and a copy would not wait for the display.
    /// </summary>
    public bool KeepsPixels => _copyPart != 0;

    public SKColorType Kind => SKColorType.Rgba8888;

    public SKPixmap? Memory => null;

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        // GLX hands out an address for any name at all, and calling the ones it made up for EGL crashes.
        var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions != null && GRContext.CreateGl(functions) is { } context)
            return new GlSurface(window, gl, functions, context);

        functions?.Dispose();
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public SKCanvas? Begin(SKSizeI size)
    {
        if (_target?.Size != size)
        {
            // The driver that draws on the processor takes the window's new size for its back buffer only at a swap: copied
            // from the old one, a part of the window beyond it is refused by the display, which ends the process.
            if (_target != null && _copyPart != 0)
            {
                SDL_GL_SwapWindow(_window);
                _swapsLeft = SwapsAfterResize;
            }

            ReleaseSurface();
            var framebuffer = new GRGlFramebufferInfo(0, Kind.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, Kind);

            // Asked of the surface at every frame, the canvas would be wrapped and handed over anew each time.
            _canvas = _surface?.Canvas;
        }

        return _canvas;
    }

    public void Present(ReadOnlySpan<SKRectI> changed)
    {
        _context.Flush();
        if (_copyPart == 0 || _target is not { } target || _swapsLeft > 0)
        {
            _swapsLeft = Math.Max(0, _swapsLeft - 1);
            SDL_GL_SwapWindow(_window);
        }
        else
        {
            // Each copy waits for the display, which costs more than copying a few more pixels at once. The rows of the back
            // buffer count from the bottom.
            var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)_copyPart;
            var part = Bounds(changed);
            copy(_display, _drawable, part.Left, target.Height - part.Bottom, part.Width, part.Height);
        }

        // The texture of a disposed image is otherwise kept for reuse until the whole budget is spent.
        if (++_frames % FramesBetweenPurges == 0)
            _context.PurgeUnlockedResources(scratchResourcesOnly: true);
    }

    private static SKRectI Bounds(ReadOnlySpan<SKRectI> parts)
    {
        var bounds = SKRectI.Empty;
        foreach (var part in parts)
            bounds = bounds.IsEmpty ? part : SKRectI.Union(bounds, part);

        return bounds;
    }

    private static (nint, nint, nuint) FindPartialCopy(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        if (display == 0 || drawable == 0)
            return (0, 0, 0);

        // The driver hands out an address for any name at all, so what it has is read from its list first.
        var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var text = extensions != null ? Marshal.PtrToStringUTF8((nint)extensions(display, screen)) ?? "" : "";
        if (!Has(text, "GLX_MESA_copy_sub_buffer") || !Has(text, "GLX_MESA_query_renderer"))
            return (0, 0, 0);

        var query = (delegate* unmanaged<int, uint*, int>)SDL_GL_GetProcAddress("glXQueryCurrentRendererIntegerMESA");
        uint accelerated = 1;
        if (query == null || query(RendererAccelerated, &accelerated) == 0 || accelerated != 0)
            return (0, 0, 0);

        Log.Info("The driver draws on the processor: only what changes is shown");
        return (SDL_GL_GetProcAddress("glXCopySubBufferMESA"), display, drawable);

        static bool Has(string list, string name) => list.Split(' ').Contains(name);
    }

    public void Dispose()
    {
        ReleaseSurface();

        // Images that outlive the window must not call into a driver that is gone.
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _canvas = null;
    }
}
