/*
 * Checks that a spell file with one impossible value is refused with an error that names the file
 * and the place. The test takes a shipped file, sets one field at its top level, saves it in the
 * game's data folder and has a GameContent read the spell's tiers from there.
 */
using System.Text.Json.Nodes;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Spells;

namespace Tamberwick.Game.Tests.Content;

public sealed class SpellFileTests
{
    /// <summary>
    /// The top level describes tier 1 and later tiers build on it, so a value may fail only further
    /// up, as the count of 3 does at tier 3.
    /// </summary>
    [Theory]
    [InlineData(SpellName.Lightning, "animation", 0.1, "animation at tier 1")]
    [InlineData(SpellName.Lightning, "radius", 0, "radius at tier 1")]
    [InlineData(SpellName.Lightning, "tick", 1, "$.tick")]
    [InlineData(SpellName.Curse, "tick", 0, "tick at tier 1")]
    [InlineData(SpellName.Tornado, "duration", 0.1, "duration at tier 1")]
    [InlineData(SpellName.Laser, "spares", 1.5, "spares at tier 1")]
    [InlineData(SpellName.Summon, "count", 3, "count at tier 3")]
    [InlineData(SpellName.Haste, "duration", 17, "cooldown at tier 2")]
    public void A_value_that_cannot_work_is_reported_with_its_file_and_place(
        SpellName spell, string field, double value, string place)
    {
        using var game = TestGame.AtHome();
        var (path, edited) = (SpellFile.FileOf(spell), new ContentFolder(game.DataFolder));
        var file = ContentFolder.Shipped.ReadJson<JsonObject>(path);
        file[field] = value;
        // WriteAllText does not create folders.
        Directory.CreateDirectory(edited.FullPath("spells"));
        File.WriteAllText(edited.FullPath(path), file.ToJsonString());

        var error = Assert.Throws<ContentException>(() => new GameContent(edited).SpellTiers(spell));

        Assert.Contains(path, error.Message);
        Assert.Contains(place, error.Message);
    }
}
