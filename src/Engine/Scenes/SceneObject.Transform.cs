namespace Velmora.Engine;

// Every object is an anchored rectangle. One of no size under a parent of no size, as all objects of the world are,
// is a plain transform: its anchored position is its local position.
public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchorMin = Middle;
    private Vector2 _anchorMax = Middle;
    private Vector2 _pivot = Middle;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;

    // A stale object's descendants are all stale too.
    private bool _isStale = true;
    private Vector2 _size;
    private Matrix3x2 _worldMatrix;

    /// <summary>The bottom left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Reshape(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Reshape(ref _anchorMax, value); }

    /// <summary>Where in its own rectangle the object's origin lies, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 Pivot { get => _pivot; set => Reshape(ref _pivot, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Reshape(ref _sizeDelta, value); }

    public Vector2 LocalScale { get => _localScale; set => Change(ref _localScale, value); }

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            Invalidate();
        }
    }

    /// <summary>Descendants are drawn, and take the pointer, only inside this object's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// The object and what lies under it are drawn with its origin on a whole device pixel, so that when only it moves, a
    /// layer of their picture can be shown where it went instead of being drawn again (scrolled content, a panel that slides).
    /// </summary>
    public bool MovesAsOne { get; set; }

    /// <summary>Set whenever the object moves or is resized; cleared only by whoever watches it.</summary>
    public bool HasChanged { get; set; } = true;

    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect => new(-_pivot * Size, Size);

    public Rect WorldRect => Rect.Transformed(WorldMatrix);

    public Vector2 LocalPosition
    {
        get => AnchorPoint + _anchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    public Vector2 WorldScale => _localScale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>From the object's own space to the world.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _worldMatrix;
        }
    }

    /// <summary>From the object's own space to its parent's.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var local = Matrix3x2.CreateScale(_localScale);
            if (_localRotation != 0f)
                local *= Matrix3x2.CreateRotation(float.DegreesToRadians(_localRotation));

            local.Translation = LocalPosition;
            return local;
        }
    }

    private Vector2 AnchorSpan => Parent == null ? Vector2.Zero : Parent.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint =>
        Parent == null ? Vector2.Zero : Parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot - Parent._pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>The origin, for an object that is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    private void PlaceInWorld(Vector2 position, Vector2 scale, float rotation)
    {
        var parentScale = Parent?.WorldScale ?? Vector2.One;
        if (parentScale.X != 0f && parentScale.Y != 0f)
            LocalScale = scale / parentScale;

        Rotation = rotation;
        Position = position;
    }

    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field != value)
            LayoutRevision.Advance();

        Change(ref field, value);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;

        field = value;
        Invalidate();
    }

    private void Invalidate()
    {
        HasChanged = true;
        if (_isStale)
            return;

        _isStale = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    private void Refresh()
    {
        if (!_isStale)
            return;

        var local = LocalMatrix;
        _size = AnchorSpan + _sizeDelta;
        _worldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
        _isStale = false;
    }
}
