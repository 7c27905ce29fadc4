namespace Tamberwick.Engine.Navigation;

/// <summary>Finds the way round unwalkable ground.</summary>
internal static class PathSearch
{
    private static readonly (int Right, int Up)[] steps =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    /// <summary>The farthest point in sight on the shortest path; null for a straight way, or for none.</summary>
    public static Vector2? NextCorner(this GridGraph graph, Vector2 from, Vector2 to)
    {
        (from, to) = (graph.Constrain(from), graph.Constrain(to));
        if (graph.IsClear(from, to))
            return null;

        var node = graph.Nearest(from.WithZ());
        var onward = Search(graph, node, graph.Nearest(to.WithZ()));
        Vector2? corner = null;
        while (onward.TryGetValue(node, out node) && (corner is null || graph.IsClear(from, node.Position.XY())))
            corner = node.Position.XY();
        return corner;
    }

    /// <summary>A* from the goal back to the start, so that each node it reaches learns its next step.</summary>
    private static Dictionary<GridNode, GridNode> Search(GridGraph graph, GridNode start, GridNode goal)
    {
        Dictionary<GridNode, GridNode> onward = [];
        Dictionary<GridNode, float> costs = new() { [goal] = 0 };
        PriorityQueue<GridNode, float> open = new([(goal, 0)]);
        while (open.TryDequeue(out var node, out _) && node != start)
        {
            foreach (var (right, up) in steps)
            {
                var (column, row) = (node.Column + right, node.Row + up);
                var cutsCorner = !graph.IsWalkable(column, node.Row) || !graph.IsWalkable(node.Column, row);
                if (cutsCorner || graph.NodeAt(column, row) is not { Walkable: true } neighbour)
                    continue;

                var cost = costs[node] + Vector3.Distance(node.Position, neighbour.Position);
                if (cost >= costs.GetValueOrDefault(neighbour, float.PositiveInfinity))
                    continue;

                (costs[neighbour], onward[neighbour]) = (cost, node);
                open.Enqueue(neighbour, cost + Vector3.Distance(neighbour.Position, start.Position));
            }
        }

        return onward;
    }
}
