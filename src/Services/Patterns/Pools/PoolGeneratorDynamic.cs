namespace Velmora.Services;

/// <summary>Pools by object name, under a root of the caller's choice. Call <see cref="InitRoot"/> first.</summary>
public class PoolGeneratorDynamic
{
    private SceneObject? _root;

    public List<COnePoolItem> Pulls { get; private set; } = [];

    public int CountTotal => Pulls.Sum(item => item.GenericPull.Count);

    public int StackCountTotal => Pulls.Sum(item => item.GenericPull.StackCount);

    public void InitRoot(SceneObject root)
    {
        Pulls = [];
        _root = root;
    }

    /// <summary>A free copy of the example, made if there is none.</summary>
    public T Take<T>(T example) where T : IPoolObject => (T)PoolOf(example).Pop();

    public void Push(IPoolObject poolObject)
    {
        var pool = PoolOf(poolObject);
        poolObject.PullSource ??= pool;
        pool.Release(poolObject);
    }

    public void FreePull(Component template) => Find(template.Object.Name)?.FreePull();

    public void FreeAllPulls() => Pulls.ForEach(item => item.GenericPull.FreePull());

    /// <summary>Destroys the free objects. Those in use stay in the scene.</summary>
    public void DestroyPools()
    {
        Pulls.ForEach(item => item.GenericPull.ClearPull());
        Pulls = [];
    }

    private MPool? Find(string name) => Pulls.Find(item => item.CheckName(name))?.GenericPull;

    private MPool PoolOf(IPoolObject example)
    {
        if (Find(example.Name) is { } pool)
            return pool;

        Pulls.Add(new COnePoolItem(example, _root ?? throw new InvalidOperationException("InitRoot has not been called")));
        return Pulls[^1].GenericPull;
    }
}
