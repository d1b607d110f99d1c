namespace Velmora.Engine;

/// <summary>
/// A node of a scene's tree, with a transform, a rectangle and components. A new object lies outside every scene and does
/// nothing until it, or an ancestor, is added to one.
/// </summary>
public sealed partial class SceneObject(string name = "Object")
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Scene? _rootOf;

    public string Name { get; set; } = name;

    public SceneObject? Parent { get; private set; }

    /// <summary>On a canvas, later children are drawn over earlier ones.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public Scene? Scene => Parent == null ? _rootOf : Parent.Scene;

    /// <summary>This object's own switch, whatever its ancestors' are.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In a scene, and active like all of its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>True from the call of <see cref="Destroy"/> on it or an ancestor.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the root down to this object.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            LayoutRevision.Advance();
        }
    }

    /// <summary>Puts a component that has no object yet on this one.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Bind(this);
        _components.Add(component);
        component.SyncState();
        return component;
    }

    /// <summary>Makes the object the last child, keeping its local layout.</summary>
    public SceneObject Add(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes the component's object the last child, keeping its local layout.</summary>
    public T Add<T>(T child) where T : Component
    {
        child.Object.SetParent(this);
        return child;
    }

    /// <summary>Moves the object to the end of another's children; without a parent it becomes a root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = false)
    {
        if (parent != null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");

        Move(parent, parent == null ? Scene : null, keepWorldPlacement);
        if (parent is { IsDestroyed: true })
            Destroy();

        RefreshActivity();
    }

    public void SetActive(bool active)
    {
        IsActive = active;
        RefreshActivity();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>True for the object itself and for its descendants.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The object counts as absent at once; its last callbacks run at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        MarkDestroyed();
        LayoutRevision.Advance();
        Stage.QueueRemoval(this);
    }

    public override string ToString() => Name;

    internal void Detach(Component component) => _components.Remove(component);

    internal void Move(SceneObject? parent, Scene? rootOf, bool keepWorldPlacement)
    {
        var (position, scale, rotation) = keepWorldPlacement ? (Position, WorldScale, Rotation) : default;
        Parent?._children.Remove(this);
        _rootOf?.RootList.Remove(this);
        (Parent, _rootOf) = (parent, rootOf);
        parent?._children.Add(this);
        rootOf?.RootList.Add(this);
        Invalidate();
        LayoutRevision.Advance();
        if (keepWorldPlacement)
            PlaceInWorld(position, scale, rotation);
    }

    internal void RefreshActivity()
    {
        if (UpdateActiveFlags())
            SyncComponents();
    }

    /// <summary>Settles the whole tree's flags before any callback can look at them. True when this object's changed.</summary>
    internal bool UpdateActiveFlags()
    {
        var active = IsActive && (Parent?.IsActiveInScene ?? _rootOf != null);
        if (active == IsActiveInScene)
            return false;

        IsActiveInScene = active;
        LayoutRevision.Advance();
        if (!active)
            _components.ForEach(static component => component.StopAllRoutines());

        foreach (var child in _children)
            child.UpdateActiveFlags();

        return true;
    }

    // Callbacks may rearrange the tree, so these two walk copies.
    internal void SyncComponents()
    {
        using (var children = new PooledCopy<SceneObject>(_children))
        {
            for (var i = 0; i < children.Count; i++)
                children[i].SyncComponents();
        }

        using var components = new PooledCopy<Component>(_components);
        for (var i = 0; i < components.Count; i++)
            components[i].SyncState();
    }

    internal void Dismantle()
    {
        using (var components = new PooledCopy<Component>(_components))
        {
            for (var i = 0; i < components.Count; i++)
                components[i].Dismantle();
        }

        using (var children = new PooledCopy<SceneObject>(_children))
        {
            for (var i = 0; i < children.Count; i++)
                children[i].Dismantle();
        }

        IsActiveInScene = false;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        _components.ForEach(static component => component.StopAllRoutines());
        _children.ForEach(static child => child.MarkDestroyed());
    }
}
