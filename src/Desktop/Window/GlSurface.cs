using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Gridwalker.Desktop;

internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const long TextureBudget = 512L << 20;
    private const int FramesBetweenPurges = 30;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRGlInterface _functions;
    private readonly GRContext _context;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;
    private int _frames;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface functions, GRContext context)
    {
        _window = window;
        _gl = gl;
        _functions = functions;
        _context = context;
        _context.SetResourceCacheLimit(TextureBudget);

        // Where the driver cannot wait for the display, the frame pacer alone keeps the rate.
        SDL_GL_SetSwapInterval(1);
    }

    public GRContext Context => _context;

    public SKColorType Kind => SKColorType.Rgba8888;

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
            ReleaseSurface();
            var framebuffer = new GRGlFramebufferInfo(0, Kind.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_context, _target, GRSurfaceOrigin.BottomLeft, Kind);
        }

        return _surface?.Canvas;
    }

    public void Present()
    {
        _context.Flush();
        SDL_GL_SwapWindow(_window);

        // The texture of a disposed image is otherwise kept for reuse until the whole budget is spent.
        if (++_frames % FramesBetweenPurges == 0)
            _context.PurgeUnlockedResources(scratchResourcesOnly: true);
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
    }
}
