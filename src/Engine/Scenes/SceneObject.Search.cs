namespace Velmora.Engine;

public sealed partial class SceneObject
{
    /// <summary>This object's first component of that class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found == null && i < _children.Count; i++)
        {
            if (_children[i].IsSearched(includeInactive))
                found = _children[i].GetInChildren<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Appends every such component on this object and below it, depth first, and returns the list.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= [];
        foreach (var component in _components)
        {
            if (component is T found)
                results.Add(found);
        }

        foreach (var child in _children)
        {
            if (child.IsSearched(includeInactive))
                child.GetAllInChildren(includeInactive, results);
        }

        return results;
    }

    /// <summary>The object at a path of child names such as "Panel/Title", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            found = found?._children.Find(child => child.Name == step && !child.IsDestroyed);

        return found;
    }

    internal bool IsSearched(bool includeInactive) => !IsDestroyed && (IsActive || includeInactive);
}
