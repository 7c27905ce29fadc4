using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>Calls up heroes for a while. They are as strong as the run has made their kind.</summary>
public sealed class PlaceUnitSpellSO : SpellSO
{
    private static readonly Vector3[] offsets =
        [new(0, 0.3f, 0), new(0, -0.3f, 0), new(-0.4f, 0.3f, 0), new(-0.4f, -0.3f, 0)];

    public UnitName unit;

    /// <summary>The heroes' tier, counted from 0.</summary>
    public int tierUnit;

    /// <summary>A body that carries a <see cref="SelfDestruction"/>.</summary>
    public required Template prefab;

    public float timeAlive;

    /// <summary>1 to 4.</summary>
    public int numberToSpawn = 1;

    public override void CastSpell(Vector3 position)
    {
        // The run may have been won while the spell was on its way.
        if (UnitManager.Existing is not { } roster)
            return;

        foreach (var offset in offsets.Take(numberToSpawn))
        {
            // A cast hovers over the field, and bodies at its depth would never come within anyone's reach.
            var body = prefab.Instantiate((position + offset) with { Z = 0 });
            var data = body.Require<UnitData>();
            data.unitData = roster.GetUnitTier(unit, tierUnit).unitData.CreateClone();
            data.UpdateData();
            body.Require<SelfDestruction>().StartSelfDestructionInTime(timeAlive);
        }
    }
}
