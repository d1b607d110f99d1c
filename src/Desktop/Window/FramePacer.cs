using static SDL.SDL3;

namespace Gridwalker.Desktop;

/// <summary>Spaces frames evenly and measures how long each one really took.</summary>
public sealed class FramePacer
{
    private const ulong Second = 1_000_000_000;

    private ulong _lastFrame = SDL_GetTicksNS();
    private ulong _due;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the previous one.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        // Counted from the last deadline, so that oversleeping evens out; but a late frame is not made up for.
        var now = SDL_GetTicksNS();
        _due = Math.Max(_due + Second / (ulong)framesPerSecond, now);
        SDL_DelayNS(_due - now);

        now = SDL_GetTicksNS();
        var elapsed = (float)(now - _lastFrame) / Second;
        _lastFrame = now;
        return elapsed;
    }
}
