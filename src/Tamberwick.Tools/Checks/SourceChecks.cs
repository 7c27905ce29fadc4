/*
 * Gathers the places that give each unit, spell, perk and upgrade, and reports a thing that has
 * none as well as each source after the first. Run builds one list of sources for each enum, with
 * Levels and GemChests adding one source per campaign level and per chest, and Check walks the
 * enum's values against that list. The order of a list matters: the first source that gives a
 * thing counts as its owner, and the mistake is noted at the later ones.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Chests;
using Tamberwick.Game.Content.Levels;
using Tamberwick.Game.Content.Perks;
using Tamberwick.Game.Content.Store;
using Tamberwick.Game.Content.Upgrades;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Upgrades;
using Tamberwick.Game.Progression.Chests;
using Tamberwick.Game.Progression.Missions;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Tools.Checks;

/// <summary>Every unit, spell, perk and upgrade has one source: a second would reward with what is owned.</summary>
/// <remarks>The trophy chest and the anniversary wheel don't count. They are other ways to the store's units.</remarks>
internal static class SourceChecks
{
    public static void Run(GameContent content, Findings findings)
    {
        // A fresh record holds what a new game owns. It comes first in the lists, so anything else
        // that gives the same thing is the one reported.
        var start = new SaveGameData();
        var (chests, levels) = (findings.In(ChestsFile.Path), findings.In(LevelsFile.Path));
        var (perks, upgrades) = (findings.In(PerkFile.Path), findings.In(UpgradesFile.Path));
        var store = findings.In(StoreFile.Path);

        Check<UnitName>(chests, "a gem chest, a level or the store",
        [
            new("a new game", chests, start.unlockedUnits),
            new("the missions", chests, InitializeMissionUI.Heroes),
            new("the store", store, content.Store.Units.Select(entry => entry.Item)),
            .. Levels(level => level.Units),
            .. GemChests(chest => chest.unitChestItems),
        ]);
        Check<SpellName>(chests, "a gem chest, a level or the store",
        [
            new("a new game", chests, start.unlockedSpells),
            new("the store", store, content.Store.Spells.Select(entry => entry.Item)),
            .. Levels(level => level.Spells),
            .. GemChests(chest => chest.spellChestItems),
        ]);
        // Being retired counts as a source. A retired perk therefore needs no other way to get it,
        // and is reported if the track or a level still gives it.
        Check<Perk>(perks, "the power-level track or a level",
        [
            new("a new game", perks, start.perks.Keys),
            new("the retired perks", perks, content.PerksFile.Where(perk => perk.Retired).Select(perk => perk.Perk)),
            new("the power-level track", findings.In(PowerFile.Path), content.PowerFile.Perks),
            .. Levels(level => level.Perks),
        ]);
        // Basic is added by hand as owned from the start, so a level that rewards with it is
        // reported.
        Check<UnitUpgrade>(upgrades, "the unlocked cards or a level",
        [
            new("a new game", upgrades, content.DefaultUpgrades.Prepend(UnitUpgrade.Basic)),
            .. Levels(level => level.Upgrades),
        ]);

        IEnumerable<Source<T>> Levels<T>(Func<LevelFile, T[]> rewards) =>
            content.LevelsFile.Campaign.Select(level => new Source<T>(level.Id, levels.At(level.Id), rewards(level)));

        IEnumerable<Source<T>> GemChests<T>(Func<ChestSO, List<ChestItem<T>>> entries) =>
            from chest in new[] { content.LightChest, content.DarkChest, content.SpellChest }
            select new Source<T>($"the {chest.name} chest", chests.At(chest.name), entries(chest).Select(e => e.item));
    }

    private static void Check<T>(Site whenMissing, string places, Source<T>[] sources)
        where T : struct, Enum
    {
        foreach (var thing in Enum.GetValues<T>())
        {
            // A source appears once for each time it gives the thing. A level that lists one unit
            // twice is thus its own second giver and gets reported.
            List<Source<T>> givers =
                [.. from source in sources from given in source.Gives where given.Equals(thing) select source];
            whenMissing.At(thing.ToString()).Expect(givers.Count > 0, $"a way to get it: {places}");
            // With one giver or none, Skip leaves nothing, so the first element is read only when
            // it exists.
            foreach (var later in givers.Skip(1))
                later.Site.Expect(false, $"no {thing}, which belongs to {givers[0].Name}");
        }
    }

    /// <summary>
    /// Gives is walked again for each value of the enum, so it must be a sequence that can be
    /// enumerated repeatedly.
    /// </summary>
    private sealed record Source<T>(string Name, Site Site, IEnumerable<T> Gives);
}
