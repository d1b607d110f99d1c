namespace Velmora.Engine;

/// <summary>
/// An area of the world that follows its object and reports what it meets; nothing is ever pushed. A trigger notices solid
/// colliders, and two solid ones notice each other. Each contact is reported once, on the fixed step in which it begins.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>This trigger has begun to overlap a solid collider.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>This solid collider has begun to overlap another.</summary>
    public event Action<Collider>? CollisionEntered;

    /// <summary>The pointer went down inside the area, and no button or panel stopped it.</summary>
    public event Action? Pressed;

    public bool IsTrigger { get; init; }

    /// <summary>Only colliders of the same layer meet.</summary>
    public int Layer { get; init; }

    /// <summary>The area's centre in the object's own space.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Center => Object.ToWorld(Offset);

    /// <summary>Every shape is an upright box grown by a radius: a circle has no box and a box no radius.</summary>
    private protected abstract (Vector2 HalfSize, float Radius) WorldShape { get; }

    public bool Contains(Vector2 worldPoint) => Reaches(worldPoint, Vector2.Zero, 0f);

    public bool Overlaps(Collider other) => Reaches(other.Center, other.WorldShape.HalfSize, other.WorldShape.Radius);

    internal void NotifyContact(Collider other)
    {
        if (!other.IsTrigger)
            Log.Guard(IsTrigger ? TriggerEntered : CollisionEntered, other);
    }

    internal void NotifyPress() => Log.Guard(Pressed);

    protected override void OnEnable() => Physics.Add(this);

    protected override void OnDisable() => Physics.Remove(this);

    private bool Reaches(Vector2 center, Vector2 halfSize, float radius)
    {
        var own = WorldShape;
        var gap = Vector2.Max(Vector2.Abs(center - Center) - own.HalfSize - halfSize, Vector2.Zero);
        return gap.Length() <= own.Radius + radius;
    }
}
