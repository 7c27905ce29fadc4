/*
 * Finds its enemies once, at the moment of casting, so those that enter the circle later are not
 * held.
 */
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>Holds every enemy in a circle still for some time.</summary>
public sealed class FreezeSpellSO : SpellSO
{
    public float freezeDuration;
    public required Material freezeMaterial;

    public override void CastSpell(Vector3 position)
    {
        foreach (var enemy in Targets.EnemiesAround(position, radius))
        {
            // One figure drives both the hold and the material, so that they end together.
            var seconds = enemy.Resist(ResistanceType.FreezeSpell, freezeDuration);
            enemy.Require<UnitBehaviour>().StopActionsForSeconds(seconds, includeIdle: true);
            enemy.Wear(freezeMaterial, seconds);
        }
    }
}
