namespace Velmora.Engine;

/// <summary>The frame. A host calls <see cref="Step"/> once for each, with or without a picture.</summary>
public static class GameLoop
{
    private static float _unsteppedTime;

    public static bool IsPaused { get; private set; }

    /// <summary>True while a frame or the quit callbacks run, which is when a player's action takes effect.</summary>
    public static bool IsInFrame { get; private set; }

    /// <summary>Raised after each frame and after the quit callbacks, once what they did is complete.</summary>
    public static event Action? FrameEnded;

    /// <summary>
    /// Raised once the host runs no more frames, after the quit callbacks or without them, as when a test cuts the power.
    /// Whoever hands the frames' work to a thread of its own finishes it here, before the process or the run ends.
    /// </summary>
    public static event Action? Stopped;

    /// <param name="seconds">Real time since the last frame.</param>
    /// <param name="draw">Draws the frame, normally with <see cref="FrameRenderer"/>; left out by a headless host.</param>
    public static void Step(float seconds, Action? draw = null)
    {
        IsInFrame = true;
        try
        {
            RunFrame(seconds, draw);
        }
        finally
        {
            IsInFrame = false;
        }

        // Not after an exception: what the frame left half done waits for the next one.
        FrameEnded?.Invoke();
    }

    /// <summary>The window was minimised or restored.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        foreach (var component in Stage.FindAll<Component>())
            component.NotifyPause(paused);
    }

    /// <summary>Runs the quit callbacks. No frame follows.</summary>
    public static void Quit()
    {
        IsInFrame = true;
        try
        {
            foreach (var component in Stage.FindAll<Component>())
                component.NotifyQuit();
        }
        finally
        {
            IsInFrame = false;
        }

        FrameEnded?.Invoke();
    }

    /// <summary>Says that no frame follows, and returns once what the frames left to other threads is done.</summary>
    public static void Stop() => Stopped?.Invoke();

    private static void RunFrame(float seconds, Action? draw)
    {
        Time.Advance(seconds);
        Stage.RunOperations();
        Input.BeginFrame();
        Physics.ReportPresses();
        Pointer.Dispatch();
        Phases.StartNewComponents();
        RunFixedSteps();
        Phases.Update.Run();
        Routine.ResumeDue();
        DelayedCalls.RunDue();
        Tween.AdvanceAll();
        Phases.Animate.Run();
        Phases.LateUpdate.Run();
        Phases.Layout.Run();
        draw?.Invoke();
        Routine.ResumeAtEndOfFrame();
        Stage.RemoveDestroyed();
    }

    private static void RunFixedSteps()
    {
        for (_unsteppedTime += Time.Delta; _unsteppedTime >= Time.FixedDelta; _unsteppedTime -= Time.FixedDelta)
        {
            Phases.FixedUpdate.Run();
            Physics.ReportContacts();
        }
    }
}
