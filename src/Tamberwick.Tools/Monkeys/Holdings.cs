using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Tools.Monkeys;

/// <summary>What the player has been shown to own, saved or not: an amount for each thing.</summary>
public sealed class Holdings
{
    private readonly Dictionary<string, int> amounts;

    private Holdings(SaveGameData record)
    {
        var purse = Collectables.Instance;
        amounts = new()
        {
            ["gems"] = purse.gems,
            ["rubies"] = purse.rubies,
            ["keys"] = purse.keys,
            ["power level"] = record.powerLevel,
            ["levels"] = record.unlockedLevels,
            ["difficult levels"] = record.unlockedDifficultLevels + record.beatDifficultLevels,
            ["hardcore levels"] = record.unlockedHardcoreLevels + record.beatHardcoreLevels,
            ["missions"] = record.currentMissionIndex,
            ["challenges"] = record.completedChallenges.Concat(record.completedDifficultChallenges)
                .Concat(record.completedHardcoreChallenges).Sum(level => level.Value.Length),
        };
        foreach (var (perk, level) in record.perks)
            amounts[$"perk {perk}"] = 1 + level;
        foreach (var unit in UnitManager.Existing?.GetAllUnlockedUnitNames() ?? record.unlockedUnits)
            amounts[$"unit {unit}"] = 1;
        foreach (var spell in SpellManager.Existing?.GetAllUnlockedSpellNames() ?? record.unlockedSpells)
            amounts[$"spell {spell}"] = 1;
        foreach (var upgrade in record.unlockedUpgrades)
            amounts[$"upgrade {upgrade}"] = 1;
    }

    /// <summary>Null until the game has started up.</summary>
    public static Holdings? Of(GameDriver game) =>
        GlobalData.startUp && (game.SceneName != SceneNames.Home || game.Shows("HomeScreens"))
            ? new Holdings(DataPersistenceManager.Instance.Record)
            : null;

    /// <summary>
    /// Restarts the game and fails if it lost what it had shown. Says whether the start-up took the cloud's record,
    /// which is further by the merge's order: what could not reach the cloud is then rightly given up, and not lost.
    /// </summary>
    public static bool ExpectKeptOverRestart(GameDriver game)
    {
        var (before, logged) = (Of(game), game.Logged.Count);
        game.Restart();
        if (before is null)
            return false;

        game.RunUntil(() => Of(game) is not null, seconds: 120, what: "the start-up");
        if (game.Logged.Skip(logged).Any(entry => entry.Message == RecordMerge.CloudFurther))
            return true;

        before.ExpectKeptIn(Of(game)!);
        return false;
    }

    /// <summary>There may be more later, as a prize that was on its way is still paid.</summary>
    private void ExpectKeptIn(Holdings later)
    {
        var lost = amounts.Where(thing => later.amounts.GetValueOrDefault(thing.Key) < thing.Value)
            .Select(thing => $"{thing.Key} from {thing.Value} to {later.amounts.GetValueOrDefault(thing.Key)}")
            .ToList();
        GameFault.Unless(lost.Count == 0, $"A restart lost progress: {string.Join(", ", lost)}.");
    }
}
