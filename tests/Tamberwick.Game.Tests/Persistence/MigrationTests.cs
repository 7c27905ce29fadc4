/*
 * Checks that records of versions 1 to 4 are brought up to version 5 without loss. The first test
 * puts a stored text in place of the save file, lets a whole game start on it and compares the
 * saved result with the text as it was. The second calls HandleVersioning directly to probe the
 * limits of the version 3 rules.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Preparation.Upgrades;

namespace Tamberwick.Game.Tests.Persistence;

public class MigrationTests
{
    [Theory]
    [InlineData(1, 310, 7, 1, "MeleeAllStats 0, RangeAllStats 0, MageAllStats 0", new[] { 11, 20, 19 }, 150)]
    [InlineData(2, 120, 4, 1, "Lifesteal 0", new int[0], 0)]
    [InlineData(3, 940, 10, 1, "MeleeAllStats 2, RangeAllStats 0, MageAllStats 0", new[] { 19, 20, 13, 17, 18 }, 110)]
    [InlineData(4, 75, 12, 4, "MeleeAllStats 1, RangeAllStats 2, MageAllStats 0", new[] { 20, 19 }, 0)]
    public void The_game_starts_on_a_record_of_every_old_version_and_loses_nothing(
        int version, int gems, int levels, int difficultLevels, string perks, int[] upgrades, int refund)
    {
        // BaseDirectory ends in a separator, so none is written before the folder name.
        var text = File.ReadAllText($"{AppContext.BaseDirectory}Persistence/Records/version-{version}.json");
        var old = SaveGameData.FromText(text)!;
        // The game waits at the consent, which leaves time to put the old file in place before a
        // record is read.
        using var game = new GameDriver(new DriverOptions { Consented = false });
        File.WriteAllText(Path.Combine(game.DataFolder, "save.json"), text);

        game.Tap("Consent/Accept");
        game.RunUntil(() => game.Shows("MainMenu"));
        var migrated = game.Saved;
        Assert.Equal((5, gems), (migrated.version, migrated.gems));
        Assert.Equal((levels, difficultLevels), (migrated.unlockedLevels, migrated.unlockedDifficultLevels));
        Assert.Equal(perks, string.Join(", ", migrated.perks.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}")));
        // Compared unsorted, so the upgrades must also be stored in this order; units and spells
        // are sorted first because their order is free.
        Assert.Equal(upgrades, migrated.unlockedUpgrades.Select(upgrade => (int)upgrade));
        Assert.Equal(old.rubies + refund, migrated.rubies);
        Assert.Equal(old.unlockedUnits.Order(), migrated.unlockedUnits.Order());
        // Union adds Meteor only where the old record lacks it, so a record that has it must not
        // get it twice.
        Assert.Equal(old.unlockedSpells.Union([SpellName.Meteor]).Order(), migrated.unlockedSpells.Order());
        Assert.Equal(0, GameData.bonusStartGold + GameData.bonusGoldPerRound);
        // An old record may lack a spell that later versions start with, and must not be rejected
        // for that.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("corrupted"));

        // A second start must leave the migrated record alone. Were version 3 handled again, its
        // 110 rubies would be paid twice.
        game.Restart();
        Assert.Equal(migrated, game.Saved);
        Assert.Equal($"{migrated.rubies}", game.TextOf("TopBar/Rubies"));
    }

    /// <summary>
    /// In version 3, level 6 earns one upgrade and level 10 five, while 5 and 11 earn none. The
    /// difficult levels drop from 3 to 1 in these rows but stay at 3 for level 1.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 3, 0)]
    [InlineData(3, 5, 1, 0)]
    [InlineData(3, 6, 1, 1)]
    [InlineData(3, 10, 1, 5)]
    [InlineData(3, 11, 1, 0)]
    [InlineData(0, 8, 3, 0)]
    [InlineData(-2, 8, 3, 0)]
    [InlineData(6, 8, 3, 0)]
    public void Only_version_three_earns_upgrades_and_a_difficult_level(
        int version, int levels, int difficultLevels, int upgrades)
    {
        using var game = new GameDriver(new DriverOptions { Consented = false });
        var record = new SaveGameData { version = version, unlockedLevels = levels, unlockedDifficultLevels = 3 };

        record.HandleVersioning();

        // Versions 0 and -2 are raised to 5 with nothing else changed, and a version 6 record
        // keeps its number.
        Assert.Equal(Math.Max(version, 5), record.version);
        Assert.Equal((difficultLevels, upgrades), (record.unlockedDifficultLevels, record.unlockedUpgrades.Count));
        // Level 6 earns a single upgrade, so this also settles which one comes first.
        Assert.Equal(upgrades > 0, record.unlockedUpgrades.Contains(UnitUpgrade.RangeKnockback));
    }
}
