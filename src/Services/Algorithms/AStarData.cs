namespace Velmora.Services;

public class AStarData
{
    /// <summary>Priority in the open list: <see cref="G"/> + <see cref="H"/>.</summary>
    public float F;

    /// <summary>Cost of the best route found so far from the start.</summary>
    public float G;

    /// <summary>Estimated cost from here to the target.</summary>
    public float H;

    public IPathfindingNode? Parent;
}
