using Tamberwick.Engine.Scenes;

namespace Tamberwick.Engine.Navigation;

/// <summary>The scene's ground, as squares on which agents can or cannot walk.</summary>
public sealed class GridGraph : Singleton<GridGraph>
{
    // A hair under half a square, so that a point pulled onto a node's edge still counts as that node's.
    private const float HalfNode = 0.499f;

    private readonly GridNode[] nodes;
    private readonly Vector2 origin;

    /// <param name="origin">The world position of the node in column 0 and row 0.</param>
    /// <param name="isWalkable">Asked once for each column and row.</param>
    public GridGraph(int columns, int rows, Vector2 origin, Func<int, int, bool> isWalkable)
    {
        (Columns, Rows, this.origin) = (columns, rows, origin);
        nodes =
        [
            .. from row in Enumerable.Range(0, rows)
               from column in Enumerable.Range(0, columns)
               select new GridNode(column, row, (origin + new Vector2(column, row)).WithZ(), isWalkable(column, row)),
        ];
    }

    public int Columns { get; }
    public int Rows { get; }
    public IReadOnlyList<GridNode> Nodes => nodes;

    /// <summary>Null outside the graph.</summary>
    public GridNode? NodeAt(int column, int row) =>
        column >= 0 && column < Columns && row >= 0 && row < Rows ? nodes[row * Columns + column] : null;

    /// <summary>The nearest node, walkable or not.</summary>
    public GridNode Nearest(Vector3 position)
    {
        var (column, row) = CellAt(position.XY());
        return NodeAt(Math.Clamp(column, 0, Columns - 1), Math.Clamp(row, 0, Rows - 1))!;
    }

    internal bool IsWalkable(int column, int row) => NodeAt(column, row) is { Walkable: true };

    internal bool IsWalkable(Vector2 point) => CellAt(point) is var (column, row) && IsWalkable(column, row);

    /// <summary>Whether a straight way lies wholly on walkable ground.</summary>
    internal bool IsClear(Vector2 from, Vector2 to)
    {
        var strides = (int)(Vector2.Distance(from, to) / HalfNode) + 1;
        for (var i = 1; i <= strides; i++)
        {
            if (!IsWalkable(Vector2.Lerp(from, to, (float)i / strides)))
                return false;
        }

        return true;
    }

    /// <summary>The point itself where it is walkable, or else the nearest that is.</summary>
    internal Vector2 Constrain(Vector2 point)
    {
        if (IsWalkable(point))
            return point;

        // Nearly always an agent has only just been nudged over an edge.
        var center = Nearest(point.WithZ());
        return NearestGround(point, center, reach: 1) ?? NearestGround(point, center, Math.Max(Columns, Rows)) ?? point;
    }

    private Vector2? NearestGround(Vector2 point, GridNode center, int reach)
    {
        Vector2? best = null;
        for (var row = Math.Max(0, center.Row - reach); row <= Math.Min(Rows - 1, center.Row + reach); row++)
        {
            for (var column = center.Column - reach; column <= center.Column + reach; column++)
            {
                if (NodeAt(column, row) is not { Walkable: true } node)
                    continue;

                var ground = Box.Around(node.Position.XY(), new Vector2(2 * HalfNode)).Clamp(point);
                if (best is null || Vector2.DistanceSquared(ground, point) < Vector2.DistanceSquared(best.Value, point))
                    best = ground;
            }
        }

        return best;
    }

    private (int Column, int Row) CellAt(Vector2 point) =>
        ((int)MathF.Floor(point.X - origin.X + 0.5f), (int)MathF.Floor(point.Y - origin.Y + 0.5f));
}
