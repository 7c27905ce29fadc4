namespace Tamberwick.Game.Battle.Units;

/// <summary>How a unit fights. <see cref="All"/> is only for filters.</summary>
public enum UnitType
{
    All = 0,
    Range = 1,
    Melee = 2,
    Mage = 3,
}
