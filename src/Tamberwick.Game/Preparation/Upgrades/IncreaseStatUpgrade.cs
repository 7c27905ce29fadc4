/*
 * Applies one purchased stat change to the unit and weapon data of the run. Upgrade collects the
 * matching tiers through GetUnitsOfType and passes each one's stats and weapon to Raise, which
 * writes straight into those objects. That is why purchases add up: the next one starts from the
 * values that the last one left.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;

namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>Raises one stat of every tier of the run's units of a type. Purchases compound.</summary>
public sealed class IncreaseStatUpgrade : UnitUpgradeSO
{
    public UnitUpgradeStat upgradeStat;
    public float upgradeValue;

    public enum UnitUpgradeStat
    {
        Health, Damage, AttackRate, AttackRange, PenetrationAmount, Projectilespeed, Movespeed, Critchance, LifeSteal,
        DoubleDmgAfterKill, BlockFirstDmg, LifeRegen, ReflectDmg, RangeSlow, RangeKnockback,
    }

    /// <summary>
    /// Asking for All takes every tier; any other type must equal the unit's own.
    /// </summary>
    public static List<UnitTier> GetUnitsOfType(UnitType type) =>
    [
        .. UnitManager.Instance.Units.SelectMany(unit => unit.unitTiers)
            .Where(tier => type == UnitType.All || tier.unitData.unitType == type),
    ];

    public override void Upgrade()
    {
        foreach (var tier in GetUnitsOfType(unitType))
            Raise(tier.unitData, tier.unitData.WeaponSO);
    }

    /// <summary>
    /// Most values are fractions, so 0.15 reads "15%"; seven significant digits hide the float's
    /// rounding noise. Critical chance is already in percentage points, and the two plain amounts
    /// get no sign.
    /// </summary>
    public override string GetUpgradeDescription() => upgradeDescription.WithValue(upgradeStat switch
    {
        UnitUpgradeStat.PenetrationAmount or UnitUpgradeStat.RangeKnockback => upgradeValue.ToText("G7"),
        UnitUpgradeStat.DoubleDmgAfterKill => "1.2x",
        UnitUpgradeStat.Critchance => $"{upgradeValue.ToText("G7")}%",
        _ => $"{(upgradeValue * 100).ToText("G7")}%",
    });

    private void Raise(UnitStatsSO unit, WeaponSO weapon)
    {
        // Stats multiplied by the factor compound, so 0.5 bought twice on 100 health gives 150,
        // then 225. Stats that add the value grow by the same amount each time.
        var (value, factor) = (upgradeValue, 1 + upgradeValue);
        // Null for a weapon that isn't ranged, and the cases that use it then change nothing.
        var ranged = weapon as RangeWeaponSO;
        switch (upgradeStat)
        {
            // The conversion drops the fraction, so 151.5 becomes 151, and a result too large for
            // an int stops at its maximum instead of wrapping.
            case UnitUpgradeStat.Health: unit.maxHealth = int.CreateSaturating(factor * unit.maxHealth); break;
            case UnitUpgradeStat.Damage: weapon.damage = (weapon.damage * factor).Saturated(); break;
            case UnitUpgradeStat.AttackRate: weapon.attackRate *= factor; break;
            case UnitUpgradeStat.AttackRange: weapon.attackRange *= factor; break;
            case UnitUpgradeStat.PenetrationAmount: ranged?.penetrationNumber += (int)value; break;
            case UnitUpgradeStat.Projectilespeed: ranged?.projectileSpeed *= factor; break;
            case UnitUpgradeStat.Movespeed: unit.moveSpeed += value; break;
            case UnitUpgradeStat.Critchance: weapon.critChance += (int)value; break;
            case UnitUpgradeStat.LifeSteal: weapon.lifeSteal += value; break;
            case UnitUpgradeStat.DoubleDmgAfterKill: weapon.doubleDmgAfterKill = true; break;
            case UnitUpgradeStat.BlockFirstDmg: unit.blockFirstDmg = true; break;
            case UnitUpgradeStat.LifeRegen: unit.lifeReg += value; break;
            case UnitUpgradeStat.ReflectDmg: unit.reflectDamage += value; break;
            case UnitUpgradeStat.RangeSlow: ranged?.slowTarget += value; break;
            case UnitUpgradeStat.RangeKnockback: ranged?.knockBackForce += value; break;
        }
    }
}
