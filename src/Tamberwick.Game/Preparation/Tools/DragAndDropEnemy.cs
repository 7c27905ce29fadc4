using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Waves;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>A box of monsters on the author's field. Dropped onto another, it goes back to where it was.</summary>
public sealed class DragAndDropEnemy : Component, IPlacedGroup, IPressHandler, IDragHandler
{
    private const double BounceSeconds = 0.1;

    public UnitTemplate enemyPrefab = null!;

    private double timeSinceLastDrag = double.NegativeInfinity;
    private Vector3 positionBeforeDrag;
    private Vector3 dragOffset;

    public bool unitsFirstPlaced { get; private set; }
    public bool isDragging { get; private set; }

    /// <summary>The box's place as a file of waves holds it, to two decimals.</summary>
    public Vector3 Cell => Vector3.Round(Position * 100) / 100;

    /// <summary>What a wave expects instead of this place, or null when the group may stand here.</summary>
    public string? BrokenRule => SpawnCell.BrokenRules(Cell, enemyPrefab.unitData.quantity).FirstOrDefault();

    public static Vector3 GetMousePos() => App.Current.Pointer.Position.WithZ();

    public void PrepareForDrag() => unitsFirstPlaced = true;

    public void SetDataForSaving(UnitTemplate template) => enemyPrefab = template;

    public void LowerSpawnPositionsListIndex() { }

    void IPressHandler.OnPointerDown(PointerEvent pointer) =>
        (positionBeforeDrag, dragOffset) = (Position, Position - GetMousePos());

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        isDragging = true;
        if (unitsFirstPlaced)
            Position = GetMousePos() + dragOffset;
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => (isDragging, timeSinceLastDrag) = (false, Time.Now);

    // Only other boxes: the delete zone must get to keep what is dropped on it.
    protected override void OnTriggerStay(Collider other)
    {
        if (Time.Now - timeSinceLastDrag < BounceSeconds && other.Owner.Get<DragAndDropEnemy>() is not null)
            Position = positionBeforeDrag;
    }
}
