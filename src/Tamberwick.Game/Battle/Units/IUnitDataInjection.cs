namespace Tamberwick.Game.Battle.Units;

/// <summary>A part of a unit that takes what it needs from the unit's data.</summary>
public interface IUnitDataInjection
{
    void SetupUnitData(UnitStatsSO unitData);
}
