/*
 * Answers each placement event with a draggable group on the board. PlaceUnits finds the spot
 * through the tier and the index in the event, so the position must be in tier.spawnPositions
 * before the event is raised. It then sizes the group's collider and background, and SpawnUnits
 * fills the group with bodies that are asleep.
 */
using Tamberwick.Engine.Navigation;
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Stands a group and its bodies on the board for every placement that is announced.</summary>
public sealed class UnitPlacement : Component
{
    private const float ArrivalSeconds = 0.25f;

    public DefaultChannelSO unitPlacedChannel = Channels.UnitPlaced;
    public UnitPlacementDrag unitDrag = Channels.GroupDrag;
    public required Template<DragDrop> squarePrefab;

    /// <summary>How far above its cells a group can be grabbed, since heads stick out.</summary>
    public float headroom;

    /// <summary>Lets a body walk and collide, or keeps it from both.</summary>
    public static void SetAwake(SceneObject body, bool awake) =>
        body.Require<PathAgent>().Enabled = body.Require<BoxCollider>().Enabled = awake;

    protected override void OnCreated() => unitPlacedChannel.OnEventRaised.Listen(this, PlaceUnits);

    private static void SpawnUnits(Vector3[] positions, UnitTier tier, SceneObject group)
    {
        foreach (var position in positions)
        {
            // The positions are in the world, but the body joins the group, so it gets the
            // difference: x 3 in a group at x 2 becomes 1.
            var body = tier.unitPrefab.Build().At(position - group.Position).OnLayer(Layer.Units);
            // Each body owns its copy of the stats, so a boost to one does not reach the tier.
            body.Require<UnitData>().unitData = tier.unitData.CreateClone();
            SetAwake(body, false);
            group.Add(body).TweenValue(0.3f, 1, ArrivalSeconds, swell => body.Swell = swell).Eased(Ease.OutBack);
        }
    }

    private void PlaceUnits(object sender, EventArgs e)
    {
        var placed = (DefaultChannelSO.OnUnitPlacedArgs)e;
        var (tier, index) = (placed.tier, placed.spawnPositionsListIndex);
        var group = squarePrefab.Instantiate(tier.spawnPositions[index]);
        // The tier goes in first, because Bodies is read from it below.
        group.PrepareForDrag(tier, index);

        var cells = GridPlacementUtility.SizeOf(group.Bodies);
        // The extra height goes on top only. With cells 2 high and a headroom of 0.5, the collider
        // is 2.5 high and moves up 0.25, so its lower edge stays at -1.
        var grip = group.Owner.Require<BoxCollider>();
        (grip.Size, grip.Offset) = (cells + Vector2.UnitY * headroom, Vector2.UnitY * headroom / 2);
        group.alreadyPlacedBackground.Rect!.Size = cells * Camera.UiUnitsPerWorldUnit;

        unitDrag.RaiseEvent(this, new UnitPlacementDrag.OnUnitDrag { isDragging = false });
        SpawnUnits(UnitManager.Instance.CalculateSpawnPositions(group.Bodies, group.Position), tier, group.Owner);
    }
}
