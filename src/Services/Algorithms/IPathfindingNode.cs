namespace Velmora.Services;

public interface IPathfindingNode
{
    bool IsPassable { get; }

    /// <summary>The search's notes on this node. The node makes the record once; searches only write into it.</summary>
    AStarData PFData { get; set; }

    List<IPathfindingNode> PathfindingNeighbors { get; }

    /// <summary>Unique among the nodes of a grid.</summary>
    Vector2Int Coordinates { get; }
}
