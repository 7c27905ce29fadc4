/*
 * Compares three accounts of the player's army after an action: the groups on the board, the cards
 * in the hand and the roster's own numbers. The purse is checked in every scene, the board only
 * while a placement hand is running and no scene transition plays. The first mismatch throws a
 * GameFault, which ends the monkey's game.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Preparation.Placement;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Tools.Monkeys;

/// <summary>What must hold between any two actions. The driver itself watches for exceptions.</summary>
public static class Invariants
{
    public static void Check(GameDriver game)
    {
        var purse = Collectables.Instance;
        // The least of the four amounts stands for them all, so one negative amount is enough to
        // fail.
        GameFault.Unless(Math.Min(Math.Min(purse.gems, purse.rubies), Math.Min(purse.keys, GameData.gold)) >= 0,
            $"In debt: {purse.gems} gems, {purse.rubies} rubies, {purse.keys} keys, {GameData.gold} gold.");

        // A run that is being left has no roster any more.
        if (game.App.Stage.FindAll<InitializeUnitPlacementUI>().FirstOrDefault() is { IsRunning: true } hand
            && !SceneTransition.IsPlaying)
        {
            CheckBoard(game, hand);
        }
    }

    private static void CheckBoard(GameDriver game, InitializeUnitPlacementUI hand)
    {
        var (groups, cards) = (game.PlacedGroups, game.HandCards);
        foreach (var unit in UnitManager.Instance.GetAllUnits())
        {
            foreach (var tier in unit.unitTiers)
            {
                var own = groups.FindAll(group => group.unitTier == tier);
                var placed = own.Sum(group => group.Members.Count());
                // A card stands for a stack, and each in the stack for a whole group. With a
                // quantity of 3, one group placed and a stack of 2 in the hand, 3 + 6 must equal a
                // number of 9, with 3 to spawn.
                var held = tier.unitData.quantity * cards.Where(card => card.unitTier == tier)
                    .Sum(card => card.Owner.GetInParents<Card>()!.Count);
                if (placed != tier.numberToSpawn || placed + held != tier.number)
                {
                    throw new GameFault($"{unit.unitName}: {placed} on the board and {held} in the hand, but the "
                        + $"roster has {tier.numberToSpawn} of {tier.number} placed.");
                }

                // Sorted, the groups' indexes must run from 0 without gap or repeat: three places
                // need exactly 0, 1 and 2.
                GameFault.Unless(
                    own.Select(group => group.spawnPositionsListIndex).Order()
                        .SequenceEqual(Enumerable.Range(0, tier.spawnPositions.Count)),
                    "The roster's places are not those of the groups on the board.");
            }
        }

        var bodies = groups.Sum(group => group.Members.Count());
        GameFault.Unless(bodies == hand.totalNumberUnitsSpawned && bodies <= GameData.maxNumberOfUnits,
            $"{bodies} bodies stand, {hand.totalNumberUnitsSpawned} are counted, {GameData.maxNumberOfUnits} allowed.");
        // Places are compared by value across all tiers, which the check of indexes within one
        // tier can't do.
        GameFault.Unless(
            groups.DistinctBy(group => group.unitTier.spawnPositions[group.spawnPositionsListIndex]).Count() == groups.Count,
            "Two groups stand on one place.");
    }
}
