namespace CoreGame;

/// <summary>A piece of decoration, with its origin at its foot. The rules know nothing of it.</summary>
public class EnvironmentObject(Renderer renderer) : SortingStaticBulk(renderer)
{
    public float BoundsScale { get; init; } = 1f;

    /// <summary>What all of its pictures cover.</summary>
    public Rect Bound => Renders.Living.Aggregate(Renderer?.Bounds ?? default, (bound, part) => bound.Union(part.Bounds));

    /// <summary>The room that it claims.</summary>
    public Rect EnvRect => Bound.ToRect(BoundsScale);
}
