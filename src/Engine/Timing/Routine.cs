/*
 * Steps iterators forward across frames from one shared list. Start runs a routine at once up to
 * its first wait; from then on the game loop calls ResumeDue after the Update phase and
 * ResumeAtEndOfFrame after drawing. Ended routines stay listed, skipped through IsDone, until
 * ResumeDue removes them. As a routine is itself a wait, one can yield another and go on once that
 * has ended.
 */
namespace Velmora.Engine;

/// <summary>
/// Work that waits across frames, written as an iterator that yields null, a <see cref="Wait"/> or another iterator to run first.
/// It ends when its owner's object is deactivated or destroyed.
/// </summary>
public sealed class Routine : Wait
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> _steps = new();
    private readonly Component _owner;
    /// <summary>
    /// Taken at the start: once the owner's epoch differs, IsDone is true without a call to Stop.
    /// </summary>
    private readonly int _ownerEpoch;
    private Wait? _wait;
    /// <summary>
    /// Keeps ResumeDue from running a routine twice in a frame: started by OnUpdate in frame 7 and
    /// yielding null, it goes on in frame 8.
    /// </summary>
    private int _lastFrame;
    private bool _stopped;

    private Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _ownerEpoch = owner.RoutineEpoch;
        _steps.Push(steps);
    }

    public override bool IsDone => _stopped || _owner.RoutineEpoch != _ownerEpoch;

    public void Stop() => _stopped = true;

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Object.IsActiveInScene)
        {
            Log.Warning($"A routine of {owner.GetType().Name} was not started: '{owner.Object.Name}' is inactive");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void ResumeDue()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            var routine = Running[i];
            if (!routine.IsDone && routine._lastFrame != Time.Frame && routine._wait != EndOfFrame)
                routine.Resume();
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void ResumeAtEndOfFrame()
    {
        // The count is fixed first, so a routine started during this pass that yields EndOfFrame
        // waits for the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (!Running[i].IsDone && Running[i]._wait == EndOfFrame)
                Running[i].Resume();
        }
    }

    private void Resume()
    {
        try
        {
            if (_wait is { IsDone: false })
                return;

            _lastFrame = Time.Frame;
            RunToNextWait();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            var steps = _steps.Peek();
            if (!steps.MoveNext())
            {
                _steps.Pop();
                _stopped |= _steps.Count == 0;
            }
            else if (steps.Current is IEnumerator inner)
            {
                _steps.Push(inner);
            }
            else
            {
                // A yielded value of another type fails this cast, and the catch in Resume ends
                // the routine.
                _wait = (Wait?)steps.Current;
                return;
            }
        }
    }
}
