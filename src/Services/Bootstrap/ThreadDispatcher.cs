/*
 * Queues actions under a lock and takes out at most one each time the root raises Updated, in the
 * order they were added. Quitting unsubscribes it, and actions still queued then are not run.
 */
namespace Velmora.Services;

/// <summary>Takes actions from any thread and runs them on the thread that created it, one in each frame.</summary>
public class ThreadDispatcher
{
    private readonly IPersistentRoot _persistentRoot;
    private readonly Queue<Action> _dispatcherQueue = new();
    private readonly Lock _locker = new();
    private readonly Thread _mainThread = Thread.CurrentThread;

    public ThreadDispatcher(IPersistentRoot persistentRoot)
    {
        _persistentRoot = persistentRoot;
        _persistentRoot.Updated += Dispatch;
        _persistentRoot.ApplicationQuit += Dispose;
    }

    public bool IsMainThread => Thread.CurrentThread == _mainThread;

    public void Invoke(Action action)
    {
        lock (_locker)
            _dispatcherQueue.Enqueue(action);
    }

    private void Dispatch(float deltaTime)
    {
        // The lock is held while the action runs, so other threads wait in Invoke. The action
        // itself may call Invoke, because the lock is re-entrant.
        lock (_locker)
        {
            if (_dispatcherQueue.TryDequeue(out var action))
                action();
        }
    }

    private void Dispose()
    {
        Log.Info("ThreadDispatcher.Dispose");
        _persistentRoot.Updated -= Dispatch;
        _persistentRoot.ApplicationQuit -= Dispose;
    }
}
