namespace Velmora.Services;

/// <summary>The global pools. Their objects live under this component's object and survive scene loads.</summary>
public class PoolGenerator : SingletonDontDestroy<PoolGenerator>
{
    private readonly PoolGeneratorDynamic _pools = new();

    public List<COnePoolItem> Pulls => _pools.Pulls;

    public static T Take<T>(T example) where T : IPoolObject => Instance._pools.Take(example);

    public static void Push(IPoolObject poolObject) => Instance._pools.Push(poolObject);

    public static void FreePull(Component template) => Instance._pools.FreePull(template);

    /// <summary>Forgets the pools; none of their objects is destroyed.</summary>
    public static void DestroyPools() => Instance.Pulls.Clear();

    protected override void OnCreate() => _pools.InitRoot(Object);
}
