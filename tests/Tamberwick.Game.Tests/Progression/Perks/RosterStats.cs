/*
 * Takes a snapshot of the numbers that perks and power levels act on, and compares two such
 * snapshots. Now reads the gold and shop values, then passes the tiers of units and spells to the
 * matching Note overload, which stores their numbers under a common name prefix. DifferencesFrom
 * looks up its own names in the other snapshot, so both must cover the same units and spells, or
 * the lookup throws.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;

namespace Tamberwick.Game.Tests.Progression.Perks;

/// <summary>Every number that a perk or a power level may change, by names such as "Knight 1 damage".</summary>
internal sealed class RosterStats : Dictionary<string, float>
{
    public static RosterStats Now()
    {
        var stats = new RosterStats
        {
            ["gold"] = GameData.gold,
            ["startGold"] = GameData.bonusStartGold,
            ["waveGold"] = GameData.bonusGoldPerRound,
            ["discount"] = GameData.shopDiscountProbability,
            ["tierChance"] = UnitManager.Instance.GetChanceToGetHigherTier(),
        };
        foreach (var unit in UnitManager.Instance.GetAllUnits())
            unit.unitTiers.ForEach(tier => stats.Note($"{unit.unitName} {tier.unitData.tier}", tier.unitData));
        foreach (var spell in SpellManager.Instance.GetAllSpells())
        {
            // Spell tiers are numbered by position, so index 0 becomes "1", while unit tiers above
            // take the tier stored in their data.
            foreach (var (index, tier) in spell.spellTiers.Index())
                stats.Note($"{spell.Name} {index + 1}", tier.spellData);
        }

        return stats;
    }

    /// <summary>The names of the numbers that differ by more than rounding. A 0 has to be exact.</summary>
    public List<string> DifferencesFrom(RosterStats other) =>
        [.. Keys.Where(name => Math.Abs(this[name] - other[name]) > Math.Abs(other[name]) * 1e-5f)];

    private void Note(string name, UnitStatsSO unit)
    {
        var (weapon, ranged) = (unit.WeaponSO, unit.WeaponSO as RangeWeaponSO);
        this[$"{name} health"] = unit.maxHealth;
        this[$"{name} lifeReg"] = unit.lifeReg;
        this[$"{name} reflect"] = unit.reflectDamage;
        this[$"{name} damage"] = weapon.damage;
        this[$"{name} rate"] = weapon.attackRate;
        this[$"{name} crit"] = weapon.critChance;
        this[$"{name} lifeSteal"] = weapon.lifeSteal;
        this[$"{name} shove"] = weapon.knockBackForce;
        // Any weapon that is not a RangeWeaponSO leaves ranged null and gets 0 here, so the key
        // exists whatever the weapon and DifferencesFrom can look it up.
        this[$"{name} knockBack"] = ranged?.knockBackForce ?? 0;
        this[$"{name} slow"] = ranged?.slowTarget ?? 0;
    }

    private void Note(string name, SpellSO spell)
    {
        this[$"{name} cooldown"] = spell.cooldown;
        this[$"{name} radius"] = spell.radius;
        // Damage is tried first, then healing; a spell of neither type is stored as 0.
        this[$"{name} power"] = (spell as DamageSpellSO)?.damage ?? (spell as AreaHealSpellSO)?.healAmount ?? 0;
    }
}
