/*
 * Replaces the base projectile's hit: damage and freeze land first, then the shot either flies on
 * or ends.
 */
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Weapons;

/// <summary>Freezes what it hits, and loses none of its damage in passing through.</summary>
public sealed class FreezeProjectile : Projectile
{
    public required float freezeDuration;
    public required Material freezeMaterial;

    protected override void Hit(SceneObject unit)
    {
        // An immune unit is neither hurt nor frozen, and uses up no penetration.
        if (Vulnerable(unit) is not { } victim)
            return;

        DealDamage(victim);
        Freeze(unit);
        // With a penetrationNumber of 1, the first unit lets it through and the second ends it.
        if (TryPassThrough(unit))
            Log.Info("Penetrating");
        else
            End();
    }

    private void Freeze(SceneObject unit)
    {
        var duration = unit.Require<UnitData>().unitData.Resist(ResistanceType.FreezeProjectile, freezeDuration);
        unit.Get<UnitBehaviour>()?.StopActionsForSeconds(duration, includeIdle: true);
        unit.GetInChildren<UnitVisual>()?.ChangeMaterial(freezeMaterial, duration);
    }
}
