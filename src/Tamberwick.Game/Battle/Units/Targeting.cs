/*
 * Answers UnitBehaviour's search for an opponent, made anew on each frame in which the unit may
 * act. Filters on type, visibility and feigned death decide who counts, and the result is null
 * when nobody passes.
 */
using Tamberwick.Engine.Physics;

namespace Tamberwick.Game.Battle.Units;

/// <summary>Whom a unit picks to fight.</summary>
public static class Targeting
{
    /// <summary>The nearest opponent on the field. A hunter takes no other while a ranged one lives.</summary>
    public static SceneObject? FindClosestEnemy(Vector3 from, string targetTag, bool targetRangeUnits) =>
        targetRangeUnits && HasRangedUnit(targetTag)
            ? Space.Nearest(targetTag, from, static unit => IsRanged(unit) && CanBeFought(unit))
            : Space.Nearest(targetTag, from, CanBeFought);

    private static bool HasRangedUnit(string tag)
    {
        foreach (var unit in Stage.Current.Tagged(tag))
        {
            // Visibility is not asked here, so a ranged unit still walking in already holds a
            // hunter back; the search then yields null until one can be fought.
            if (IsRanged(unit) && !IsPlayingDead(unit))
                return true;
        }

        return false;
    }

    private static bool CanBeFought(SceneObject unit) => UnitData.IsVisible(unit) && !IsPlayingDead(unit);

    private static bool IsRanged(SceneObject unit) => unit.Require<UnitData>().unitData.unitType == UnitType.Range;

    private static bool IsPlayingDead(SceneObject unit) =>
        unit.Tag == GlobalData.UNIT_TAG && unit.Get<ReaperHealthSystem>() is { isTemporaryDead: true };
}
