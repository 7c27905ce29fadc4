/*
 * Pins down the stored form of a player's record and the three judgements made on it: whether it
 * is corrupted, which of two is further along and whether two are equal. Most cases are short JSON
 * texts read with FromText, where members left out take a new game's values, so a text names only
 * what matters to its case. The judgements are separate: a record can read without error and still
 * be corrupted, and two equal records can differ in progress.
 */
using System.Text.Json;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Tests.Persistence;

public class SaveGameDataTests
{
    // Players' files hold this very form, so a renamed or moved field must fail here.
    private const string NewGameText =
        """{"keys":0,"gems":0,"rubies":0,"powerLevel":0,"currentMissionIndex":0,"missionStatuses":"""
        + """[1,0,0,0,0,0,0,0,0,0],"perks":{"MeleeAllStats":0,"RangeAllStats":0,"MageAllStats":0},"unlockedLevels":"""
        + """1,"unlockedDifficultLevels":0,"unlockedHardcoreLevels":0,"beatDifficultLevels":0,"beatHardcoreLevels":"""
        + """0,"unlockedUnits":[0,1,2,3],"selectedUnits":[0,1,2,3],"unlockedSpells":[0,3,1,2,4],"selectedSpells":"""
        + """[0,3,1,2],"unlockedUpgrades":[],"version":5,"completedChallenges":{},"completedDifficultChallenges":"""
        + """{},"completedHardcoreChallenges":{}}""";

    /// <summary>
    /// Names are matched by exact case, so "Gems" counts as unknown and gems stays 0. The last row
    /// is the full text, which must come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"pets":[1],"Gems":9}""")]
    [InlineData(NewGameText)]
    public void Absent_and_unknown_members_leave_a_new_games_record(string text) =>
        Assert.Equal(NewGameText, SaveGameData.FromText(text)!.ToText());

    [Fact]
    public void A_stored_map_replaces_the_new_games_and_is_written_back_alike()
    {
        // The stored map takes the place of the three starting perks and is not merged with them.
        // Level 12 is a number in the record but a quoted name in JSON, and its list keeps the
        // order 3, 1.
        var text = SaveGameData.FromText("""{"perks":{"LifeReg":2},"completedChallenges":{"12":[3,1]}}""")!.ToText();

        Assert.Contains("\"perks\":{\"LifeReg\":2}", text);
        Assert.Contains("\"completedChallenges\":{\"12\":[3,1]}", text);
    }

    /// <summary>
    /// Some limits are easy to miss: 3000000000 is beyond the largest int, 2147483647; two mission
    /// statuses are too few where a new game has ten; and the challenge maps need whole numbers as
    /// names. A null is refused for a number, a list, a map or an entry in them.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{"gems":12""")]
    [InlineData("""{"gems":null}""")]
    [InlineData("""{"gems":"many"}""")]
    [InlineData("""{"gems":3000000000}""")]
    [InlineData("""{"perks":null}""")]
    [InlineData("""{"selectedUnits":null}""")]
    [InlineData("""{"selectedUnits":[null]}""")]
    [InlineData("""{"missionStatuses":[1,0]}""")]
    [InlineData("""{"completedChallenges":{"first":[]}}""")]
    [InlineData("""{"completedHardcoreChallenges":{"1":null}}""")]
    public void A_text_of_the_wrong_shape_is_unreadable(string text) =>
        Assert.ThrowsAny<JsonException>(() => SaveGameData.FromText(text));

    /// <summary>
    /// A missing version reads as 5. Spells 0 to 3 without 4 are corrupted in versions 5 and 3 but
    /// sound in version 2, while version 1 already needs spell 3. An empty selection or negative
    /// gems do not make a record corrupted.
    /// </summary>
    [Theory]
    [InlineData("""{"unlockedUnits":[0,2,3]}""", true)]
    [InlineData("""{"unlockedSpells":[0,1,2,3]}""", true)]
    [InlineData("""{"unlockedSpells":[0,1,2,3],"version":3}""", true)]
    [InlineData("""{"unlockedSpells":[0,1,2,3],"version":2}""", false)]
    [InlineData("""{"unlockedSpells":[0,1,2,4],"version":1}""", true)]
    [InlineData("""{"selectedUnits":[],"gems":-4}""", false)]
    public void A_record_is_corrupted_when_it_lacks_a_starter_of_its_version(string text, bool corrupted) =>
        Assert.Equal(corrupted, SaveGameData.FromText(text)!.IsCorrupted());

    [Fact]
    public void Each_kind_of_progress_outweighs_all_later_kinds_together()
    {
        // The order is the rule under test, from the weightiest gain to the lightest; a new kind
        // of progress has to go in at its rank.
        Action<SaveGameData>[] gains =
        [
            record => record.unlockedUnits.Add(UnitName.Monk),
            record => record.unlockedSpells.Add(SpellName.Haste),
            record => record.unlockedLevels++,
            record => record.unlockedDifficultLevels++,
            record => record.unlockedHardcoreLevels++,
            record => record.powerLevel++,
            record => record.gems++,
            record => record.perks[Perk.LifeReg] = 1,
            record => record.rubies++,
        ];
        foreach (var (place, gain) in gains.Index())
        {
            // The nines are in members that must carry no weight. If either counted as progress,
            // the record behind could win.
            SaveGameData ahead = new(), behind = new() { keys = 9, beatDifficultLevels = 9 };
            gain(ahead);
            // The record behind gets each gain after this one. At place 6, one gem stands against
            // a perk and a ruby together; at place 8 nothing is left to add.
            Array.ForEach(gains[(place + 1)..], later => later(behind));

            Assert.True(ahead.IsMoreProgressed(behind), $"gain {place}");
            Assert.False(behind.IsMoreProgressed(ahead), $"gain {place}");
            // A tie is not an advance, so with two equal records neither replaces the other.
            Assert.False(ahead.IsMoreProgressed(ahead));
        }
    }

    /// <summary>
    /// The first row changes three members that equality leaves out. Perks are compared by name and
    /// value, so their order is free but a changed value counts, whereas the same units in another
    /// order make the records differ.
    /// </summary>
    [Theory]
    [InlineData("""{"powerLevel":4,"currentMissionIndex":2,"completedChallenges":{"1":[0]}}""", true)]
    [InlineData("""{"perks":{"MageAllStats":0,"RangeAllStats":0,"MeleeAllStats":0}}""", true)]
    [InlineData("""{"perks":{"MageAllStats":1,"RangeAllStats":0,"MeleeAllStats":0}}""", false)]
    [InlineData("""{"unlockedUnits":[1,0,2,3]}""", false)]
    [InlineData("""{"keys":1}""", false)]
    public void Equality_minds_the_order_of_lists_but_not_of_perks(string text, bool equalsNewGame) =>
        Assert.Equal(equalsNewGame, new SaveGameData().Equals(SaveGameData.FromText(text)));
}
