namespace Velmora.Services;

/// <summary>An event object with lasting listeners and listeners for the next dispatch only. Arguments arrive untyped.</summary>
public class BaseActionWrapper
{
    public event Action<BaseActionWrapper, object?[]?>? BaseListener;

    public event Action<BaseActionWrapper, object?[]?>? OnceBaseListener;

    /// <summary>Does nothing when the callback already listens.</summary>
    public void AddListener(Action<BaseActionWrapper, object?[]?> callback)
    {
        if (!Holds(BaseListener, callback))
            BaseListener += callback;
    }

    /// <summary>Does nothing when the callback already waits for the next dispatch.</summary>
    public void AddOnce(Action<BaseActionWrapper, object?[]?> callback)
    {
        if (!Holds(OnceBaseListener, callback))
            OnceBaseListener += callback;
    }

    public void RemoveListener(Action<BaseActionWrapper, object?[]?> callback) => BaseListener -= callback;

    public void Dispatch(object?[]? args)
    {
        BaseListener.SafeRaise(this, args);
        OnceBaseListener.SafeRaise(this, args);
        OnceBaseListener = null;
    }

    /// <summary>The types of the event's arguments, in order.</summary>
    public virtual List<Type> GetTypes() => [];

    public virtual void RemoveAllListeners() => BaseListener = OnceBaseListener = null;

    private static bool Holds(Delegate? listeners, Delegate callback) => listeners?.GetInvocationList().Contains(callback) == true;
}
