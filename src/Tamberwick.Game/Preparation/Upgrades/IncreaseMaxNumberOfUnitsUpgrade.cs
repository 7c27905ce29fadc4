/*
 * Raises the shared unit cap and prices itself by how far that cap has risen since the start,
 * instead of by the count of upgrades bought.
 */
using Tamberwick.Game.Battle;

namespace Tamberwick.Game.Preparation.Upgrades;

/// <summary>Makes room for more bodies on the board.</summary>
public sealed class IncreaseMaxNumberOfUnitsUpgrade : UnitUpgradeSO
{
    public int maxNumberIncrease;
    public int priceIncrease;

    /// <summary>
    /// Whole steps of five: a cap raised by 9 counts as 1, by 10 as 2.
    /// </summary>
    private static int PriceSteps => (GameData.maxNumberOfUnits - GameData.startMaxNumberOfUnits) / 5;

    public override void Upgrade() => GameData.maxNumberOfUnits += maxNumberIncrease;

    public override int GetPrice() => price + priceIncrease * PriceSteps;

    public override int GetPriceEndless() => priceEndless + 50 * PriceSteps;

    public override string GetUpgradeDescription() => upgradeDescription.WithValue(maxNumberIncrease.ToText());
}
