using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>What perks and power levels work on: the rosters' copies of every tier, of locked kinds too.</summary>
public static class RosterData
{
    public static IEnumerable<UnitStatsSO> Units =>
        UnitManager.Instance.GetAllUnits().SelectMany(unit => unit.unitTiers).Select(tier => tier.unitData);

    public static IEnumerable<SpellSO> Spells =>
        SpellManager.Instance.GetAllSpells().SelectMany(spell => spell.spellTiers).Select(tier => tier.spellData);

    /// <summary>The units of exactly this type: <see cref="UnitType.All"/> is no wildcard here.</summary>
    public static IEnumerable<UnitStatsSO> UnitsOf(UnitType type) => Units.Where(unit => unit.unitType == type);
}
