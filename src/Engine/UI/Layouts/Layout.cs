namespace Velmora.Engine;

/// <summary>
/// Places its object's active children. A side of its own rectangle that is left at zero follows them. A child that is stretched
/// both ways is a background and is left alone. Children move only when something has changed size, so they can be animated.
/// </summary>
public abstract class Layout : Component, ISelfSizing
{
    private readonly List<SceneObject> _items = [];
    private AutoSize _autoSize;
    private LayoutRevision _revision;
    private int _placedFor;

    public Margins Padding { get; set => LayoutRevision.Set(out field, value); }

    public float Spacing { get; set => LayoutRevision.Set(out field, value); }

    /// <summary>Where the children gather in the room they do not fill: one of <see cref="Anchor"/>'s points.</summary>
    public Vector2 Alignment { get; set => LayoutRevision.Set(out field, value); } = Anchor.Center;

    protected bool FollowsWidth => _autoSize.FollowsWidth(Object);

    protected bool FollowsHeight => _autoSize.FollowsHeight(Object);

    protected Rect Inner => new(Object.Rect.Min + new Vector2(Padding.Left, Padding.Bottom), Object.Size - Padding.Size);

    /// <summary>Lays out the object and everything below it now, without waiting for the end of the frame.</summary>
    public static void Update(SceneObject root)
    {
        Fit(root);
        for (var i = 0; i < root.Children.Count; i++)
        {
            if (root.Children[i].IsActive)
                Update(root.Children[i]);
        }
    }

    /// <summary>Lays out every loaded scene now.</summary>
    public static void UpdateAll()
    {
        foreach (var root in Stage.Scenes.Append(Stage.Kept).SelectMany(scene => scene.Roots))
            Update(root);
    }

    public void FitToContent()
    {
        CollectItems();
        var content = Measure(_items);
        if (FollowsWidth)
            _autoSize.SetWidth(Object, content.X + Padding.Size.X);

        if (FollowsHeight)
            _autoSize.SetHeight(Object, content.Y + Padding.Size.Y);

        if (_placedFor == Fingerprint())
            return;

        Place(_items, content);
        _placedFor = Fingerprint();
        for (var i = 0; i < Object.Children.Count; i++)
            Update(Object.Children[i]);
    }

    protected static void Fit(SceneObject target)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            if (target.Components[i] is { Enabled: true } and ISelfSizing sizing)
                sizing.FitToContent();
        }
    }

    /// <summary>Puts the child's top left corner on the point.</summary>
    protected static void Put(SceneObject child, float left, float top) =>
        child.LocalPosition = new Vector2(left, top - child.Size.Y) + child.Size * child.Pivot;

    /// <summary>Gives the children their sizes and returns the room that they take together.</summary>
    protected abstract Vector2 Measure(List<SceneObject> items);

    protected abstract void Place(List<SceneObject> items, Vector2 content);

    protected override void OnEnable() => LayoutRevision.Set(out _placedFor, 0);

    protected override void OnDisable() => LayoutRevision.Advance();

    protected override void OnLayout()
    {
        if (!_revision.CatchUp())
            return;

        // A layout fits its items itself.
        if (Object.Parent?.Get<Layout>() is not { IsRunning: true } || !IsItem(Object))
            FitToContent();
    }

    private static bool IsItem(SceneObject child) =>
        child is { IsActive: true, IsDestroyed: false }
        && (child.AnchorMin.X == child.AnchorMax.X || child.AnchorMin.Y == child.AnchorMax.Y)
        && child.Get<LayoutItem>() is not { Ignore: true };

    private void CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Object.Children.Count; i++)
        {
            if (IsItem(Object.Children[i]))
                _items.Add(Object.Children[i]);
        }
    }

    private int Fingerprint()
    {
        var hash = HashCode.Combine(Inner, Spacing, Alignment);
        foreach (var item in _items)
            hash = HashCode.Combine(hash, item, item.Size);

        return hash;
    }
}
