namespace Velmora.Services;

/// <summary>Copies of one example, kept for reuse.</summary>
public interface IPool
{
    /// <summary>Every object that the pool has made, free or in use.</summary>
    List<IPoolObject>? ListPullObjects { get; set; }

    /// <summary>The free objects, the last one released on top.</summary>
    Stack<IPoolObject>? Pull { get; set; }

    bool IsExtensible { get; set; }

    IPoolObject? ExampleObject { get; set; }

    SceneObject? RootSceneObject { get; set; }

    /// <summary>How many objects were made; -1 before the pool is initialised.</summary>
    int Count { get; }

    /// <summary>How many objects are free; -1 before the pool is initialised.</summary>
    int StackCount { get; }

    void InitializePull(IPoolObject example, SceneObject root);

    void InitializePull(IPoolObject example, SceneObject root, int preInstanceCount);

    void Release(IPoolObject poolObject);

    IPoolObject Pop();

    /// <summary>Destroys the free objects and forgets those in use.</summary>
    void ClearPull();

    /// <summary>Takes back every object in use.</summary>
    void FreePull();

    void OnDestoryPullObject(IPoolObject poolObject);
}
