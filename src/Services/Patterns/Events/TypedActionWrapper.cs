/*
 * Holds the typed listeners in two delegate fields, beside the untyped ones of the base class.
 * Adding and removing go through one atomic update, while subclasses supply the call with the
 * right arguments and start a dispatch through DispatchAll.
 */
namespace Velmora.Services;

/// <summary>What the typed wrappers share, whatever their number of arguments. A callback added twice is called twice.</summary>
public abstract class TypedActionWrapper<TCallback> : BaseActionWrapper where TCallback : Delegate
{
    private TCallback? _listener;
    private TCallback? _onceListener;

    public void AddListener(TCallback callback) => Change(ref _listener, callback, Delegate.Combine);

    public void AddOnce(TCallback callback) => Change(ref _onceListener, callback, Delegate.Combine);

    public void RemoveListener(TCallback callback) => Change(ref _listener, callback, Delegate.Remove);

    /// <summary>
    /// Action&lt;int, string&gt; gives int and string; the plain Action gives an empty list.
    /// </summary>
    public override List<Type> GetTypes() => [.. typeof(TCallback).GetGenericArguments()];

    public override void RemoveAllListeners()
    {
        // The base call clears the untyped listeners, which the fields below do not hold.
        base.RemoveAllListeners();
        _listener = _onceListener = null;
    }

    protected void RemoveOnce(TCallback callback) => Change(ref _onceListener, callback, Delegate.Remove);

    /// <summary>Calls the lasting listeners, then the once-listeners, then the untyped ones.</summary>
    protected void DispatchAll(Action<TCallback?> raise, object?[]? args)
    {
        raise(_listener);
        raise(_onceListener);
        _onceListener = null;
        // This is the inherited Dispatch, which reaches the untyped listeners only and clears
        // their once-listeners.
        Dispatch(args);
    }

    /// <summary>
    /// Delegates are immutable, so a change makes a new one and stores it only if the field still
    /// holds the one it was made from. If another thread got in between, the loop starts over from
    /// the newer value, and neither change is lost.
    /// </summary>
    private static void Change(ref TCallback? listeners, TCallback callback, Func<Delegate?, Delegate?, Delegate?> change)
    {
        TCallback? seen;
        do
            seen = listeners;
        while (!ReferenceEquals(Interlocked.CompareExchange(ref listeners, (TCallback?)change(seen, callback), seen), seen));
    }
}
