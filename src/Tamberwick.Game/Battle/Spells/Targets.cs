/*
 * Gathers the searches and per-unit effects that spells share. The circle searches pass through
 * Tagged, which picks the side, and Resist and Wear then act on a single unit.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>Finds the units that a spell reaches.</summary>
internal static class Targets
{
    public static IEnumerable<SceneObject> EnemiesAround(Vector3 position, float radius) =>
        Space.OverlapCircle(position, radius).Tagged(GlobalData.ENEMY_TAG);

    public static IEnumerable<SceneObject> HeroesAround(Vector3 position, float radius) =>
        Space.OverlapCircle(position, radius).Tagged(GlobalData.UNIT_TAG);

    /// <summary>
    /// Maps colliders to owners without removing duplicates, and reads the tags only as the caller
    /// enumerates.
    /// </summary>
    public static IEnumerable<SceneObject> Tagged(this Overlaps area, string tag) =>
        area.Select(collider => collider.Owner).Where(unit => unit.Tag == tag);

    public static float Resist(this SceneObject unit, ResistanceType type, float amount) =>
        unit.Require<UnitData>().unitData.Resist(type, amount);

    /// <summary>
    /// A unit without a UnitVisual is left as it is.
    /// </summary>
    public static void Wear(this SceneObject unit, Material material, float seconds) =>
        unit.GetInChildren<UnitVisual>()?.ChangeMaterial(material, seconds);
}
