/*
 * Answers each monster placement event with a box that the author can drag. PlaceUnits hands the
 * monster to the box, sizes its collider from the number of bodies, and has SpawnUnits fill it.
 * The bodies are children of the box and are put to sleep through UnitPlacement.SetAwake, so they
 * move with it and neither walk nor collide by themselves.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Placement;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>Stands a box of bodies on the author's field for every monster that is placed.</summary>
public sealed class EnemyPlacement : Component
{
    public DefaultChannelSO enemyPlacedChannel = Channels.EnemyPlaced;
    public required Template<DragAndDropEnemy> squarePrefab;
    public float sizeOfUnitX = 0.8f, sizeOfUnitY = 0.8f;
    public float colliderXMultiplierSize = 1, colliderYMultiplierSize = 1;
    public float xOffset, yOffset;

    protected override void OnCreated() => enemyPlacedChannel.OnEventRaised.Listen(this, PlaceUnits);

    private static void SpawnUnits(Vector3[] positions, DragAndDropEnemy parent)
    {
        foreach (var position in positions)
        {
            var body = parent.enemyPrefab.Build().At(position - parent.Position);
            // Or it would march on the spot, trying to reach the field.
            body.Require<UnitData>().isInVisibleArea = true;
            UnitPlacement.SetAwake(body, false);
            parent.Owner.Add(body);
        }
    }

    private void PlaceUnits(object sender, EventArgs e)
    {
        var placed = (DefaultChannelSO.OnEnemyPlacedArgs)e;
        var numberOfUnits = placed.numberOfEnemiesToSpawn;
        var square = squarePrefab.Instantiate(placed.spawnPosition);
        square.PrepareForDrag();
        // Must come before SpawnUnits, which builds the bodies from the box's own enemyPrefab.
        square.enemyPrefab = placed.enemyPrefab;

        var collider = square.Owner.Require<BoxCollider>();
        (collider.Size, collider.Offset) = (SizeOf(numberOfUnits), new Vector2(xOffset, yOffset));
        SpawnUnits(UnitManager.Instance.CalculateSpawnPositions(numberOfUnits, placed.spawnPosition), square);
    }

    /// <summary>
    /// Finds the smallest near-square grid that holds the bodies, never wider than it is high in
    /// cells. For 5 the root is about 2.24, giving 3 rows and 2 columns, enough for 6. For 7 those
    /// 6 cells are too few, so it becomes 3 by 3. At the default sizes, 5 bodies make a box 1.6
    /// wide and 2.4 high.
    /// </summary>
    private Vector2 SizeOf(int bodies)
    {
        var root = Math.Sqrt(bodies);
        var (rows, fewest) = ((int)Math.Ceiling(root), (int)root);
        var columns = fewest * rows < bodies ? rows : fewest;
        return new(sizeOfUnitX * columns * colliderXMultiplierSize, sizeOfUnitY * rows * colliderYMultiplierSize);
    }
}
