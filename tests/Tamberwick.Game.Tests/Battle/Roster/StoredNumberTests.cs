/*
 * Pins the number of each unit and spell kind by comparing the values and the names with
 * written-out lists.
 */
using Tamberwick.Game.Battle.Roster;

namespace Tamberwick.Game.Tests.Battle.Roster;

// Records store the kinds as numbers, so a kind that moved would turn every saved roster into another.
public sealed class StoredNumberTests
{
    [Fact]
    public void Every_kind_keeps_its_stored_number()
    {
        // Unbroken numbers from 0 and the names in order fix each pair together: Giant, thirteenth
        // in the list, is 12. A new kind belongs at the end, with the count and the names
        // extended.
        Assert.Equal(Enumerable.Range(0, 37), Enum.GetValues<UnitName>().Select(kind => (int)kind));
        Assert.Equal(
            "Archer Knight Barbarian Spearman FireMage IceMage Rogue Crossbowman Monk Slinger Guardian Wizard Giant "
            + "Boxer Druid Bard Samurai Ninja Witch Bannerman Bombardier Necromancer Huntress Reaper Gunman Vampire "
            + "Priest Stone Laserman Transparent Cavalier Angel Devil King Queen Stormcaller Manager",
            string.Join(' ', Enum.GetNames<UnitName>()));

        Assert.Equal(Enumerable.Range(0, 10), Enum.GetValues<SpellName>().Select(kind => (int)kind));
        Assert.Equal(
            "Curse Freeze Heal Lightning Meteor Laser Summon Haste Tornado MagicMissiles",
            string.Join(' ', Enum.GetNames<SpellName>()));
    }
}
