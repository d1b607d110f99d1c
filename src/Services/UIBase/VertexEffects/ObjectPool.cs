namespace Velmora.UIBase.VertexEffects;

public sealed class ObjectPool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease) where T : class, new()
{
    private readonly Stack<T> _stack = [];

    /// <summary>How many objects the pool has ever made.</summary>
    public int countAll { get; private set; }

    public int countInactive => _stack.Count;

    public int countActive => countAll - countInactive;

    public T Get()
    {
        if (!_stack.TryPop(out var element))
        {
            element = new T();
            countAll++;
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    /// <summary>A second release is logged and refused: the object would be handed out twice.</summary>
    public void Release(T element)
    {
        foreach (var idle in _stack)
        {
            if (ReferenceEquals(idle, element))
            {
                Log.Error("Internal error. Trying to destroy object that is already released to pool.");
                return;
            }
        }

        actionOnRelease?.Invoke(element);
        _stack.Push(element);
    }
}
