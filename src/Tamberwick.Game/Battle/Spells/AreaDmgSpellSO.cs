using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>Hurts every enemy in a circle at each tick for some time, wherever it then walks.</summary>
public sealed class AreaDmgSpellSO : DamageSpellSO
{
    public float time;
    public float tick;
    public required Material dmgMaterial;

    public override void CastSpell(Vector3 position)
    {
        foreach (var enemy in Targets.EnemiesAround(position, radius))
        {
            enemy.Require<UnitHealthSystem>().TakeDamageOverTime(DamageTo(enemy), time, tick);
            enemy.Wear(dmgMaterial, time);
        }
    }
}
