/*
 * Moves the run's unit or spell tier up by one, with the tier field choosing which manager is read
 * and raised. Upgrade doesn't check the limit itself, so the seller has to ask IsAlreadyMaxTier
 * first, as ShopBasicUpgrade does.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>Raises the tier at which the run's next unit cards or spell cards are offered.</summary>
public sealed class IncreaseTierUpgrade : UnitUpgradeSO
{
    public TypeOfTier tier;
    public int numberOfTiers;

    public enum TypeOfTier { Unit, Spell }

    private int RunTier =>
        tier == TypeOfTier.Unit ? UnitManager.Instance.GetUnitTier() : SpellManager.Instance.GetSpellTier();

    /// <summary>
    /// Tiers count from 0, so with five of them tier 4 is the last.
    /// </summary>
    public bool IsAlreadyMaxTier() => RunTier >= numberOfTiers - 1;

    public override void Upgrade()
    {
        if (tier == TypeOfTier.Unit)
            UnitManager.Instance.IncreaseUnitTier();
        else
            SpellManager.Instance.IncreaseTier();
    }

    public override int GetPrice() => price * (RunTier + 1);

    public override int GetPriceEndless() => priceEndless + 50 * RunTier;

    public override string GetUpgradeDescription() => upgradeDescription.Text();
}
