using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>Multiplies the damage of one type of unit, by the same factor at every level.</summary>
public sealed class AllStatPerk : PerkSO
{
    public float valuePercent;
    public UnitType unitType;

    public override void ActivatePerk(int level) => Grow(1);

    public override void InitializePerkAtStart(int level) => Grow(level + 1);

    public override void DeactivatePerk(int level) => Grow(-(level + 1));

    public override string GetPerkDescription(int level) => description.WithValue(BonusText.Percent(valuePercent));

    private void Grow(int times)
    {
        foreach (var unit in RosterData.UnitsOf(unitType))
            unit.WeaponSO.damage = (float)(unit.WeaponSO.damage * Math.Pow(1 + valuePercent, times));
    }
}
