using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Battle.Roster;

/// <summary>A kind of hero with its tiers, the lowest first.</summary>
public sealed class Unit(UnitName name, List<UnitTier> tiers) : RosterKind<Unit, UnitName>(name)
{
    public UnitName unitName => Name;
    public List<UnitTier> unitTiers => tiers;

    /// <summary>The tier that the run has reached.</summary>
    public UnitTier GetUnitTier() => tiers[UnitManager.Instance.GetUnitTier()];

    public UnitStatsSO GetUnitDataOfCurrentTier() => GetUnitTier().unitData;

    /// <summary>The tier that an offer hands out: the run's, or with luck the next.</summary>
    public UnitTier GetUnitTierInRandomScreen()
    {
        var roster = UnitManager.Instance;
        var index = roster.GetUnitTier();
        if (index >= tiers.Count - 1 || Rng.Game.Between(1, 100) >= roster.GetChanceToGetHigherTier())
            return tiers[index];

        Log.Info("Unit tier increased");
        return tiers[index + 1];
    }

    public Template GetUnitVisual() => GetUnitTier().GetUnitVisual();

    public int GetUnitNumberOfCurrentTier() => GetUnitTier().number;

    public int GetTotalNumber() => tiers.Sum(tier => tier.number);

    public void IncreaseUnitNumberOfCurrentTier(int numberToIncrease) => GetUnitTier().number += numberToIncrease;

    public override Unit Clone() =>
        new(Name, tiers.ConvertAll(tier => tier.Clone())) { unlocked = unlocked, selected = selected };
}
