namespace Velmora.Engine;

/// <summary>One loaded copy of a scene.</summary>
public sealed class Scene
{
    internal Scene(int index, string name)
    {
        Index = index;
        Name = name;
        LoadedAt = Time.Elapsed;
    }

    public int Index { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    internal double LoadedAt { get; }

    /// <summary>Makes the object a root of this scene, where it stands in the world.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.Move(null, this, keepWorldPlacement: root.Parent != null);
        root.RefreshActivity();
        return root;
    }

    /// <inheritdoc cref="Add(SceneObject)"/>
    public T Add<T>(T root) where T : Component
    {
        Add(root.Object);
        return root;
    }

    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            if (root.IsSearched(includeInactive) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    public override string ToString() => Name;

    /// <summary>Places all roots before any creation callback runs, so that each can find the others.</summary>
    internal void Populate(SceneObject[] roots)
    {
        foreach (var root in roots)
        {
            root.Move(null, this, keepWorldPlacement: false);
            root.UpdateActiveFlags();
        }

        foreach (var root in roots)
            root.SyncComponents();
    }
}
