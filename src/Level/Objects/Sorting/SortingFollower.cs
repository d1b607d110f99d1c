namespace CoreGame;

/// <summary>Keeps one renderer's order at a fixed distance from another's, for as long as both exist.</summary>
public abstract class SortingFollower : Component
{
    /// <summary>The renderer that follows; by default the object's own.</summary>
    public Renderer? Self { get; set; }

    public Renderer? Target { get; set; }

    public int Offset { get; set; }

    protected override void OnCreate() => Self ??= Object.Get<Renderer>();

    protected override void OnLateUpdate()
    {
        if (Self.IsAlive() && Target.IsAlive())
            Self.SortingOrder = Target.SortingOrder + Offset;
    }
}
