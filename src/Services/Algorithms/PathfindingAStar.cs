namespace Velmora.Services;

/// <summary>
/// Finds a route over a grid. The estimate is the squared distance, so it prefers the direct way to the shortest.
/// </summary>
public static class PathfindingAStar
{
    /// <summary>
    /// The route up to and including <paramref name="to"/>; empty when both ends are one node. When the target cannot be
    /// reached, <paramref name="IsEnd"/> is false and the route leads to the last node that was tried.
    /// </summary>
    public static List<IPathfindingNode> GetPath(
        IPathfindingNode from, IPathfindingNode to, out bool IsEnd, bool addStartTile = false)
    {
        var finalPath = new List<IPathfindingNode>();
        var last = Search(from, to);
        IsEnd = last == to;
        if (from == to)
            return finalPath;

        for (var node = last; node != from; node = node.PFData.Parent!)
            finalPath.Add(node);
        if (addStartTile)
            finalPath.Add(from);

        finalPath.Reverse();
        return finalPath;
    }

    /// <summary>The last node taken from the open list.</summary>
    private static IPathfindingNode Search(IPathfindingNode from, IPathfindingNode to)
    {
        List<IPathfindingNode> open = [from];
        HashSet<Vector2Int> closed = [];
        var current = from;
        while (open.Count > 0)
        {
            current = open[0];
            open.RemoveAt(0);
            closed.Add(current.Coordinates);
            if (current == to)
                break;

            var neighbors = current.PathfindingNeighbors;
            for (var i = neighbors.Count - 1; i >= 0; i--)
            {
                if (neighbors[i] is { IsPassable: true } neighbor && !closed.Contains(neighbor.Coordinates))
                    Offer(open, neighbor, current, to);
            }
        }

        return current;
    }

    private static void Offer(List<IPathfindingNode> open, IPathfindingNode node, IPathfindingNode parent, IPathfindingNode to)
    {
        var data = node.PFData;
        var cost = parent.PFData.G + GetDistance(parent, node);
        if (open.Contains(node) && cost >= data.G)
            return;

        data.G = cost;
        data.H = GetDistance(node, to);
        data.F = data.G + data.H;
        data.Parent = parent;

        // Behind every node of equal priority, so that the one found first is taken first.
        open.Remove(node);
        open.Insert(open.FindLastIndex(other => other.PFData.F <= data.F) + 1, node);
    }

    private static float GetDistance(IPathfindingNode targetFromTile, IPathfindingNode targetToTile)
    {
        var dx = targetFromTile.Coordinates.X - targetToTile.Coordinates.X;
        var dy = targetFromTile.Coordinates.Y - targetToTile.Coordinates.Y;
        return dx * dx + dy * dy;
    }
}
