namespace Velmora.Services;

/// <summary>A registry's entry: one pool and the name of its example.</summary>
public class COnePoolItem
{
    public readonly string ObjectType;
    public readonly MPool GenericPull = new() { IsExtensible = true };

    public COnePoolItem(IPoolObject example, SceneObject root)
    {
        ObjectType = example.Name;
        GenericPull.InitializePull(example, root);
    }

    /// <summary>Whether this is the name of the example or of a copy of it.</summary>
    public bool CheckName(string name) =>
        name.Replace(MPoolObject.CloneSuffix, "") == ObjectType.Replace(MPoolObject.CloneSuffix, "");
}
