using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>A perk that adds its table's value to one stat of some units.</summary>
public abstract class UnitStatPerkSO : PerkSO
{
    protected abstract IEnumerable<UnitStatsSO> Targets { get; }

    public sealed override void InitializePerkAtStart(int level) => AddToAll(ValueAt(level));

    public sealed override void DeactivatePerk(int level) => AddToAll(-ValueAt(level));

    public sealed override string GetPerkDescription(int level) => description.WithValue(Worded(ValueAt(level)));

    protected abstract float ValueAt(int level);

    protected abstract void Add(UnitStatsSO unit, float amount);

    protected virtual string Worded(float value) => BonusText.Percent(value);

    private void AddToAll(float amount)
    {
        foreach (var unit in Targets)
            Add(unit, amount);
    }
}

/// <summary>A stat perk for one type of unit.</summary>
public abstract class UnitTypePerkSO : UnitStatPerkSO
{
    public UnitType unitType;

    protected sealed override IEnumerable<UnitStatsSO> Targets => RosterData.UnitsOf(unitType);
}

/// <summary>Raises every unit's chance of a critical hit.</summary>
public sealed class CritPerkSO : UnitStatPerkSO
{
    public required int[] critChances;

    protected override IEnumerable<UnitStatsSO> Targets => RosterData.Units;

    protected override float ValueAt(int level) => critChances[level];

    protected override void Add(UnitStatsSO unit, float amount) => unit.WeaponSO.critChance += (int)amount;

    protected override string Worded(float value) => $"{BonusText.Number(value)}%";
}

/// <summary>Adds a flat amount to the damage.</summary>
public sealed class DamagePerkSO : UnitTypePerkSO
{
    public required int[] damage;

    protected override float ValueAt(int level) => damage[level];

    protected override void Add(UnitStatsSO unit, float amount) => unit.WeaponSO.damage += amount;

    protected override string Worded(float value) => BonusText.Number(value);
}

/// <summary>Lets units regain health as they fight.</summary>
public sealed class LifeRegPerkSO : UnitTypePerkSO
{
    public required float[] lifeReg;

    protected override float ValueAt(int level) => lifeReg[level];

    protected override void Add(UnitStatsSO unit, float amount) => unit.lifeReg += amount;
}

/// <summary>Heals units by a share of the damage that they deal.</summary>
public sealed class LifestealPerkSO : UnitTypePerkSO
{
    public required float[] lifeSteal;

    protected override float ValueAt(int level) => lifeSteal[level];

    protected override void Add(UnitStatsSO unit, float amount) => unit.WeaponSO.lifeSteal += amount;
}

/// <summary>Returns a share of every melee hit to the attacker.</summary>
public sealed class ReflectDamagePerkSO : UnitTypePerkSO
{
    public required float[] reflectDamage;

    protected override float ValueAt(int level) => reflectDamage[level];

    protected override void Add(UnitStatsSO unit, float amount) => unit.reflectDamage += amount;
}

/// <summary>Makes the shots of ranged weapons push their target back.</summary>
public sealed class RangeKnockbackPerkSO : UnitTypePerkSO
{
    public required float[] knockBackForce;

    protected override float ValueAt(int level) => knockBackForce[level];

    protected override void Add(UnitStatsSO unit, float amount) =>
        (unit.WeaponSO as RangeWeaponSO)?.knockBackForce += amount;

    protected override string Worded(float value) => BonusText.Number(value);
}

/// <summary>Makes the shots of ranged weapons slow their target.</summary>
public sealed class SlowRangeAttackPerkSO : UnitTypePerkSO
{
    public required float[] slowTarget;

    protected override float ValueAt(int level) => slowTarget[level];

    protected override void Add(UnitStatsSO unit, float amount) =>
        (unit.WeaponSO as RangeWeaponSO)?.slowTarget += amount;
}
