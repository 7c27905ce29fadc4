using Tamberwick.Engine.Navigation;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Cell = (int X, int Y);

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>The cells on which groups stand. Which of them are taken is read from the roster every time.</summary>
public sealed class GridPlacementUtility : Singleton<GridPlacementUtility>
{
    private const int FirstColumn = 21;
    private const int LastColumn = 32;

    /// <summary>Stands for the position of a group that is being dragged, and so takes no cell.</summary>
    public static readonly Vector3 DragMarker = new(0, 0, -1);

    /// <summary>Where a group is put when the board has no room for it.</summary>
    public static readonly Vector3 NoPlace = new(1, 1, 0);

    private static readonly Cell[] steps = [(0, 1), (0, -1), (-1, 0), (1, 0), (-1, 1), (1, 1), (-1, -1), (1, -1)];
    private static readonly Color freeColor = new(0, 1, 0, 0.5f);
    private static readonly Color occupiedColor = new(1, 1, 1, 0.5f);

    public required TileMap pathfindingTileMap;
    public required Sprite tileFreeAsset;
    public required Sprite tileOccuAsset;

    /// <summary>Frames the cells on which the dragged card or group would land.</summary>
    public required SceneObject landing;

    /// <summary>The cells of the placement area, as columns and rows of the path graph.</summary>
    public static IEnumerable<Cell> Area =>
        from x in Enumerable.Range(FirstColumn, LastColumn - FirstColumn + 1)
        from y in Enumerable.Range(Field.FirstWalkableRow, Field.LastWalkableRow - Field.FirstWalkableRow + 1)
        select (x, y);

    /// <summary>The columns and rows that a group covers.</summary>
    public static Vector2 SizeOf(int numberOfUnits) => numberOfUnits switch
    {
        3 or 4 => new Vector2(2, 2),
        2 => new Vector2(1, 2),
        _ => Vector2.One,
    };

    /// <summary>From the middle of a group to the middle of its lower left cell.</summary>
    public static Vector3 AdjustPositionBasedOnUnits(int numberOfUnits, Vector3 position) =>
        position - (SizeOf(numberOfUnits) - Vector2.One).WithZ() / 2;

    /// <summary>From the middle of a group's lower left cell to the middle of the group.</summary>
    public static Vector3 CalculateNewGridPosition(Vector3 position, int numberOfUnits) =>
        position + (SizeOf(numberOfUnits) - Vector2.One).WithZ() / 2;

    public Vector3 SnapToGrid(Vector3 position, int numberOfUnits) =>
        PositionAt(AnchorOf(position, numberOfUnits), numberOfUnits);

    /// <summary>The place that is fewest steps from a position and has room for the whole group.</summary>
    public Vector3 FindFreePosition(Vector3 position, int numberOfUnits)
    {
        var occupied = GetAllOccupiedCells();
        var visited = new HashSet<Cell>();
        var queue = new Queue<Cell>([AnchorOf(position, numberOfUnits)]);
        while (queue.TryDequeue(out var anchor))
        {
            if (CalculateOccupiedCells(numberOfUnits, anchor).All(cell => IsFree(cell, occupied)))
                return PositionAt(anchor, numberOfUnits);
            foreach (var neighbor in GetNeighbors(anchor).Where(IsInArea).Where(visited.Add))
                queue.Enqueue(neighbor);
        }

        return NoPlace;
    }

    public void ShowGrid()
    {
        pathfindingTileMap.Owner.Active = true;
        var occupied = GetAllOccupiedCells();
        foreach (var cell in Area)
        {
            var (tile, color) = IsFree(cell, occupied) ? (tileFreeAsset, freeColor) : (tileOccuAsset, occupiedColor);
            pathfindingTileMap.SetTile(pathfindingTileMap.CellAt(PositionAt(cell, 1)), tile, color);
        }
    }

    public void HideGrid() => pathfindingTileMap.Owner.Active = landing.Active = false;

    /// <summary>Marks where a group would land if it were dropped at a position.</summary>
    public void ShowLanding(Vector3 position, int numberOfUnits)
    {
        var place = DropZone.At(position) == Zone.Board ? FindFreePosition(position, numberOfUnits) : NoPlace;
        landing.Active = place != NoPlace;
        if (landing.Active)
            (landing.Position, landing.Rect!.Size) = (place, SizeOf(numberOfUnits) * Camera.UiUnitsPerWorldUnit);
    }

    private static HashSet<Cell> GetAllOccupiedCells() =>
    [
        .. from unit in UnitManager.Instance.Units
           from tier in unit.unitTiers
           from position in tier.spawnPositions
           where position != DragMarker
           from cell in CalculateOccupiedCells(tier.unitData.quantity, AnchorOf(position, tier.unitData.quantity))
           select cell,
    ];

    private static IEnumerable<Cell> CalculateOccupiedCells(int numberOfUnits, Cell anchor) =>
        from x in Enumerable.Range(anchor.X, (int)SizeOf(numberOfUnits).X)
        from y in Enumerable.Range(anchor.Y, (int)SizeOf(numberOfUnits).Y)
        select (x, y);

    private static IEnumerable<Cell> GetNeighbors(Cell cell) =>
        steps.Select(step => (cell.X + step.X, cell.Y + step.Y));

    private static bool IsInArea(Cell cell) =>
        cell is ( >= FirstColumn and <= LastColumn, >= Field.FirstWalkableRow and <= Field.LastWalkableRow);

    private static bool IsFree(Cell cell, HashSet<Cell> occupied) =>
        IsInArea(cell) && !occupied.Contains(cell) && GridGraph.Instance.NodeAt(cell.X, cell.Y) is { Walkable: true };

    private static Cell AnchorOf(Vector3 position, int numberOfUnits)
    {
        var node = GridGraph.Instance.Nearest(AdjustPositionBasedOnUnits(numberOfUnits, position));
        return (node.Column, node.Row);
    }

    private static Vector3 PositionAt(Cell anchor, int numberOfUnits) =>
        CalculateNewGridPosition(GridGraph.Instance.NodeAt(anchor.X, anchor.Y)!.Position, numberOfUnits);
}
