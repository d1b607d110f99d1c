/*
 * Gives events of zero to four arguments a typed face over the shared base class. Subscribing
 * through either event goes to the base's add and remove methods, which hold the listeners.
 * Dispatch passes the base a lambda that calls typed listeners with the real arguments, along with
 * the same arguments as an array for the untyped listeners.
 */
namespace Velmora.Services;

public class ActionWrapper : TypedActionWrapper<Action>
{
    /// <summary>
    /// The accessors forward to the base, so the event has no storage here and cannot be raised
    /// directly.
    /// </summary>
    public event Action Listener { add => AddListener(value); remove => RemoveListener(value); }

    public event Action OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    /// <summary>
    /// With no arguments, untyped listeners receive null and not an empty array.
    /// </summary>
    public void Dispatch() => DispatchAll(listeners => listeners.SafeRaise(), null);
}

public class ActionWrapper<T> : TypedActionWrapper<Action<T>>
{
    public event Action<T> Listener { add => AddListener(value); remove => RemoveListener(value); }

    public event Action<T> OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    /// <summary>
    /// The array has exactly one element, even when the argument is itself an array.
    /// </summary>
    public void Dispatch(T type1) => DispatchAll(listeners => listeners.SafeRaise(type1), [type1]);
}

public class ActionWrapper<T, TU> : TypedActionWrapper<Action<T, TU>>
{
    public event Action<T, TU> Listener { add => AddListener(value); remove => RemoveListener(value); }

    public event Action<T, TU> OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    public void Dispatch(T type1, TU type2) => DispatchAll(listeners => listeners.SafeRaise(type1, type2), [type1, type2]);
}

public class ActionWrapper<T, TU, TV> : TypedActionWrapper<Action<T, TU, TV>>
{
    public event Action<T, TU, TV> Listener { add => AddListener(value); remove => RemoveListener(value); }

    public event Action<T, TU, TV> OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    /// <summary>
    /// The array's order must match the type parameters, because GetTypes reports the types in that
    /// order.
    /// </summary>
    public void Dispatch(T type1, TU type2, TV type3) =>
        DispatchAll(listeners => listeners.SafeRaise(type1, type2, type3), [type1, type2, type3]);
}

public class ActionWrapper<T, TU, TV, TW> : TypedActionWrapper<Action<T, TU, TV, TW>>
{
    public event Action<T, TU, TV, TW> Listener { add => AddListener(value); remove => RemoveListener(value); }

    public event Action<T, TU, TV, TW> OnceListener { add => AddOnce(value); remove => RemoveOnce(value); }

    /// <summary>
    /// The lambda runs twice in a dispatch, once for the lasting and once for the once-listeners.
    /// </summary>
    public void Dispatch(T type1, TU type2, TV type3, TW type4) =>
        DispatchAll(listeners => listeners.SafeRaise(type1, type2, type3, type4), [type1, type2, type3, type4]);
}
