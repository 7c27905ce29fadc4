/*
 * Keeps the damage of a spell and the boosts to it. CreateClone saves the current damage as the
 * base to which DeactivateSpellPowerLevel returns, so boost a clone and not the asset.
 */
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Spells;

/// <summary>A spell whose strength is its damage.</summary>
public abstract class DamageSpellSO : SpellSO
{
    public int damage;

    /// <summary>The damage before power levels. Only clones have it.</summary>
    public int baseDamage;

    public override SpellSO CreateClone()
    {
        var clone = (DamageSpellSO)base.CreateClone();
        clone.baseDamage = damage;
        return clone;
    }

    /// <summary>
    /// Two levels of 0.25 on 25 damage give (2 * 0.25 + 1) * 25 = 37.5, cut to 37. A second call
    /// multiplies the raised figure again.
    /// </summary>
    public override void IncreaseSpellPowerLevel(float value, int numberToApplyPowerLevel) =>
        damage = int.CreateSaturating((numberToApplyPowerLevel * value + 1) * damage);

    public override void DeactivateSpellPowerLevel() => damage = baseDamage;

    protected float DamageTo(SceneObject unit) => unit.Resist(ResistanceType.SpellDamage, damage);

    protected void StrikeCircle(Vector3 position)
    {
        foreach (var enemy in Targets.EnemiesAround(position, radius))
            enemy.Require<UnitHealthSystem>().TakeDamage(DamageTo(enemy));
    }
}
