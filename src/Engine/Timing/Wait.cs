namespace Velmora.Engine;

/// <summary>Something that a routine can yield to wait for. Yielding null waits one frame.</summary>
public abstract class Wait
{
    /// <summary>Resumes after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new Condition(() => true);

    public abstract bool IsDone { get; }

    /// <summary>Scaled time, counted from this call. Like every wait it ends in a later frame at the earliest.</summary>
    public static Wait Seconds(float seconds)
    {
        var due = Time.Elapsed + seconds - Time.Tolerance;
        return new Condition(() => Time.Elapsed >= due);
    }

    public static Wait UnscaledSeconds(float seconds)
    {
        var due = Time.UnscaledElapsed + seconds - Time.Tolerance;
        return new Condition(() => Time.UnscaledElapsed >= due);
    }

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    private sealed class Condition(Func<bool> isMet) : Wait
    {
        public override bool IsDone => isMet();
    }
}
