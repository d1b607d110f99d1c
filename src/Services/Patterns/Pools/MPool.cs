/*
 * Hands out copies of one example object and takes them back for reuse. Pop takes from the stack
 * of free objects and clones the example only when that stack is empty; Release pushes the object
 * back. The list holds the clones made here, free or in use. InitializePull must run first, since
 * Pop and Release throw without the stack.
 */
namespace Velmora.Services;

public class MPool : IPool
{
    public bool IsExtensible { get; set; }

    public List<IPoolObject>? ListPullObjects { get; set; }

    public Stack<IPoolObject>? Pull { get; set; }

    public IPoolObject? ExampleObject { get; set; }

    public SceneObject? RootSceneObject { get; set; }

    /// <summary>
    /// -1 means not initialised, while 0 means initialised but empty.
    /// </summary>
    public int Count => ListPullObjects?.Count ?? -1;

    public int StackCount => Pull?.Count ?? -1;

    private Stack<IPoolObject> Free => Pull ?? throw new InvalidOperationException("The pool has not been initialised");

    public void InitializePull(IPoolObject example, SceneObject root)
    {
        ExampleObject = example;
        RootSceneObject = root;
        Pull = [];
        ListPullObjects = [];
    }

    public void InitializePull(IPoolObject example, SceneObject root, int preInstanceCount)
    {
        InitializePull(example, root);
        for (var i = 0; i < preInstanceCount; i++)
            Grow();
    }

    public IPoolObject Pop()
    {
        if (Free.Count == 0)
            Grow();

        var poolObject = Free.Pop();
        poolObject.OnPop();
        return poolObject;
    }

    public void Release(IPoolObject poolObject)
    {
        poolObject.BeforeRelease();
        Free.Push(poolObject);
        poolObject.AfterRelease();
    }

    /// <summary>
    /// FindAll builds a separate list, so the loop does not depend on changes to the original.
    /// </summary>
    public void FreePull() =>
        ListPullObjects?.FindAll(poolObject => poolObject.Used).ForEach(poolObject => poolObject.FreeObject());

    public void ClearPull()
    {
        while (Pull?.Count > 0)
            Pull.Pop().DestroyObject();
        // Objects in use are dropped from the list too, so FreePull no longer reaches them.
        ListPullObjects?.Clear();
    }

    public void OnDestoryPullObject(IPoolObject poolObject) => ListPullObjects?.Remove(poolObject);

    private void Grow()
    {
        if (ExampleObject?.Clone() is not IPoolObject clone)
            return;

        // Set before InitPoolObject, which in MPoolObject reads the root from it to set the
        // parent.
        clone.PullSource = this;
        clone.InitPoolObject();
        Free.Push(clone);
        ListPullObjects?.Add(clone);
    }
}
