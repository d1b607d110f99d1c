namespace CoreGame;

/// <summary>A plant that leans in the wind, out of step with its neighbours.</summary>
public sealed class EnvironmentObjectAnimatedTree(Renderer renderer) : EnvironmentObject(renderer)
{
    private const float Lean = 0.025f;

    /// <summary>The range of its leaning's speed.</summary>
    public Vector2 FrequencyX { get; init; } = new(0.7f, 1.4f);

    /// <summary>The range of its stretching's speed.</summary>
    public Vector2 FrequencyY { get; init; } = new(0.9f, 1.7f);

    protected override void OnCreate()
    {
        base.OnCreate();
        Renderer?.Material = new Material()
            .SetFloat(Material.Sway, Lean)
            .SetFloat(Material.FrequencyX, Chance.Range(FrequencyX.X, FrequencyX.Y))
            .SetFloat(Material.FrequencyY, Chance.Range(FrequencyY.X, FrequencyY.Y));
    }
}
