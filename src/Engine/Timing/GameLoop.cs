namespace Velmora.Engine;

/// <summary>The frame. A host calls <see cref="Step"/> once for each, with or without a picture.</summary>
public static class GameLoop
{
    private static float _unsteppedTime;

    public static bool IsPaused { get; private set; }

    /// <param name="seconds">Real time since the last frame.</param>
    /// <param name="draw">Draws the frame, normally with <see cref="FrameRenderer"/>; left out by a headless host.</param>
    public static void Step(float seconds, Action? draw = null)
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
        foreach (var component in Stage.FindAll<Component>())
            component.NotifyQuit();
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
