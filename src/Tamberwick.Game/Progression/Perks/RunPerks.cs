/*
 * Holds perks that change values of the whole run, kept in GameData or UnitManager, instead of the
 * stats of units or spells. Each looks its amount up in a table by a level counted from 0, so
 * PerksManager passes the levels bought minus one. Starting up assigns the value outright, while
 * deactivating subtracts it or sets it to 0.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Progression.Perks;

/// <summary>Starts every run with some gold.</summary>
public sealed class StartGoldPerkSO : PerkSO
{
    public required int[] startGold;

    public override void ActivatePerk(int level)
    {
        // The previous level's gold is already in the purse, so only the difference is added. With
        // a table of 50 and 120, level 0 adds 50 and level 1 adds 70.
        GameData.gold += startGold[level] - (level > 0 ? startGold[level - 1] : 0);
        GameData.bonusStartGold = startGold[level];
    }

    /// <summary>
    /// Assigns instead of adding, so it replaces whatever gold was there.
    /// </summary>
    public override void InitializePerkAtStart(int level) => GameData.gold = GameData.bonusStartGold = startGold[level];

    /// <summary>
    /// Needs the level that was applied, since it takes exactly that entry back out.
    /// </summary>
    public override void DeactivatePerk(int level)
    {
        GameData.gold -= startGold[level];
        GameData.bonusStartGold -= startGold[level];
    }

    public override string GetPerkDescription(int level) => description.WithValue(startGold[level].ToText());
}

/// <summary>Adds to the gold that every wave pays.</summary>
public sealed class GoldPerRoundPerkSO : PerkSO
{
    public required int[] goldPerRound;

    public override void InitializePerkAtStart(int level) => GameData.bonusGoldPerRound = goldPerRound[level];

    public override void DeactivatePerk(int level) => GameData.bonusGoldPerRound -= goldPerRound[level];

    public override string GetPerkDescription(int level) => description.WithValue($"{goldPerRound[level].ToText()}%");
}

/// <summary>Gives each offer of the shop between waves a chance of a discount.</summary>
public sealed class ShopDiscountPerkSO : PerkSO
{
    public required int[] discountProbabilities;

    public override void InitializePerkAtStart(int level) =>
        GameData.shopDiscountProbability = discountProbabilities[level];

    /// <summary>
    /// The chance has no other part to keep here, so the level does not matter.
    /// </summary>
    public override void DeactivatePerk(int level) => GameData.shopDiscountProbability = 0;

    public override string GetPerkDescription(int level) =>
        description.WithValue($"{discountProbabilities[level].ToText()}%");
}

/// <summary>Gives each offered unit a chance of being a tier higher.</summary>
public sealed class IncreaseTierPerkSO : PerkSO
{
    public required int[] chanceToGetHigherTiers;

    public override void InitializePerkAtStart(int level) =>
        UnitManager.Instance.SetChanceToGetHigherTier(chanceToGetHigherTiers[level]);

    public override void DeactivatePerk(int level) => UnitManager.Instance.SetChanceToGetHigherTier(0);

    public override string GetPerkDescription(int level) =>
        description.WithValue($"{chanceToGetHigherTiers[level].ToText()}%");
}
