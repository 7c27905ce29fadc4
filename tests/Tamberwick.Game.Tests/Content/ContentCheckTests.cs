/*
 * These tests hold the content checker to two promises: it finds nothing in the shipped content,
 * and it names the file and place of a mistake. Apart from the first, each test makes a
 * ContentCopy, spoils it by changing, deleting or adding a file, and runs ContentCheck on the
 * copy's folder. The checker returns its findings as lines that begin with the file's path and a
 * colon. The tests that compare the whole report rely on the shipped content being free of
 * mistakes, so when the first test fails, look there before the others.
 */
using Tamberwick.Tools.Checks;

namespace Tamberwick.Game.Tests.Content;

public sealed class ContentCheckTests
{
    private const string Knight = "units/Knight.json";
    private const string Waves = "levels/waves/Level1.json";
    /// <summary>
    /// This matches what stands between the quotes after the first Goblin key. The quotes stay
    /// outside the match, so a row can put in a malformed cell, or nothing, and still leave valid
    /// JSON.
    /// </summary>
    private const string FirstCell = """(?<="Goblin": ")[^"]+""";

    /// <summary>
    /// Joining the findings into one string makes a failure print them instead of only their
    /// number.
    /// </summary>
    [Fact]
    public void The_shipped_content_has_no_mistakes() =>
        Assert.Equal("", string.Join('\n', ContentCheck.Run(ContentFolder.Shipped)));

    /// <summary>
    /// A row gives a file, a pattern, what replaces its first match, and a piece of the expected
    /// message. A lookbehind keeps the key and swaps only the value: for the Knight's bodies, the
    /// digit becomes 5 and the message must contain "expected 1 to 4, found 5". A pattern ending in
    /// .+ removes the rest of one line, while (?s).+ takes the whole file. Patterns depend on how
    /// the shipped files are written, so an edit to those can call for a new pattern here.
    /// </summary>
    [Theory]
    [InlineData(Knight, "\"speed\"", "\"sped\"", "line 2, $.sped")]
    [InlineData(Knight, "Sword", "Swish", "$.weapon.sound")]
    [InlineData(Knight, @"(?<=""bodies"": )\d", "5", "bodies: expected 1 to 4, found 5")]
    [InlineData(Knight, @"(?<=""rate"": )[\d.]+", "0", "weapon, rate: expected more than 0")]
    [InlineData(Knight, @"(?<=""range"": )[\d.]+", "0.9", "weapon, range: expected more than")]
    [InlineData(Knight, @"(?<=""kind"": "")Melee", "Range", "weapon.shot")]
    [InlineData("units/IceMage.json", @"(?<=""3"": \{ ""freeze"": )[\d.]+", "0", "freeze: expected more than 0")]
    [InlineData("enemies/Orc.json", "\"delay\"", "\"growsWithKills\": true, \"delay\"", "growsWithKills")]
    [InlineData(Waves, "\"Goblin\"", "\"Hobgoblin\"", "wave 1, Hobgoblin: expected a monster")]
    [InlineData("enemies/GoblinArcher.json", @"(?<=""Arrow"", ""speed"": )[\d.]+", "0.5", "shot, speed")]
    [InlineData(Waves, "(?s).+", "[\nnull]", "line 2: expected a value, found null")]
    [InlineData(Waves, FirstCell, "-7;0", "wave 1, Goblin: expected a cell as x,y")]
    [InlineData(Waves, FirstCell, "-8.5,0", "out of view, found -8.5,0")]
    [InlineData(Waves, FirstCell, "13,0", "on the path graph")]
    [InlineData(Waves, FirstCell, "0,-6", "on the path graph")]
    [InlineData(Waves, FirstCell, "", "wave 1: expected at least one monster")]
    [InlineData("levels/waves/EndlessCycle.json", "(?s).+", "[]", "expected at least one wave")]
    [InlineData("levels/levels.json", "\"Level 2\"", "\"Home\"", "Level2, scene")]
    [InlineData("levels/levels.json", "\"HowlingWood\"", "\"CloverFields\"", "Level2, field: expected one that no other")]
    [InlineData("levels/levels.json", @"(?<=""rewardFactors"": )\[.+?\]", "[1]", "rewardFactors")]
    [InlineData("chests.json", "\"Slinger\"", "\"Monk\"", "Slinger: expected a way to get it")]
    [InlineData("chests.json", "\"MagicMissiles\"", "\"Haste\"", "MagicMissiles: expected a way to get it")]
    [InlineData("chests.json", "\"Tornado\"", "\"Haste\"", "Spell: expected no Haste, which belongs to Level6")]
    [InlineData("chests.json", "\"Wizard\"", "\"Angel\"", "Dark: expected no Angel, which belongs to the missions")]
    [InlineData("chests.json", "\"Priest\"", "\"Devil\"", "Trophy: expected only units of the store")]
    [InlineData("levels/levels.json", "\"Haste\"", "\"Laser\"", "no Laser, which belongs to the store")]
    [InlineData("upgrades.json", "\"Critchance\",", "\"Critchance\", \"locked\": true,", "CritChance: expected a way")]
    [InlineData("upgrades.json", @"\{ ""kind"": ""MageRate"".+", "", "MageRate: expected a way to get it")]
    [InlineData("power.json", "\"Lifesteal\"", "\"StartGold\"", "no StartGold, which belongs to the retired perks")]
    [InlineData("chests.json", @"(?<=""Bard"": )\d+", "0", "Light, weight")]
    [InlineData("chests.json", "\"Priest\"", "\"Monk\"", "Trophy: expected only units of the store")]
    [InlineData("levels/levels.json", @"(?<=""rewardFactors"": \[)", "-", "rewardFactors: expected at least 0")]
    [InlineData("spells/Haste.json", @"(?<=""animation"": )[\d.]+", "0.01", "longer than the delay")]
    [InlineData("wheels.json", @"(?<=""stopPower"": )\d+", "0", "stopPower: expected more than 0")]
    [InlineData("wheels.json", @"\{ ""amount"": 200.+", "", "daily: expected 8 prizes")]
    [InlineData("wheels.json", "\"Ruby\"", "\"Key\"", "daily[1]: expected Gem or Ruby")]
    [InlineData("wheels.json", "2027-03-16", "2026-03-16", "an end after the start")]
    [InlineData("wheels.json", "2027-03-16", "spring", "a start and an end")]
    [InlineData("perks.json", @"(?<=""prices"": \[)\d+, ", "", "MeleeAllStats: expected 5 prices")]
    [InlineData("perks.json", @"\[10, 20,", "[20, 10,", "StartGold: expected values that rise")]
    [InlineData("perks.json", "\"retired\": true, ", "", "StartGold: expected a way to get it")]
    [InlineData("power.json", @"0\.05", "0.2", "expected an attack-rate step of 0.05")]
    [InlineData("store.json", @"""L"", ""price"": 2400", @"""M"", ""price"": 2400", "M: expected an offer that is worth")]
    [InlineData("store.json", "\"Stone\"", "\"Devil\"", "no Devil, which belongs to the missions")]
    [InlineData("store.json", "\"Stone\"", "\"Knight\"", "Knight: expected an offer that is worth")]
    [InlineData("store.json", @"\[""Vampire.+?\]", "[]", "packNight: expected a unit or a spell")]
    [InlineData("store.json", @"0\.4,", "0.01,", "packLegends: expected a price below")]
    [InlineData("store.json", "12500", "9000", "a loss from changing there and back")]
    [InlineData("sound/weapons.json", "\"Bow\"", "\"Bough\"", "Bough: expected one of")]
    [InlineData("sound/weapons.json", @"(?s)""Bow"": .+?\] \},", "", "expected a recipe for Bow")]
    [InlineData("text/English.json", "\"unitKnight\":.+", "", "unitKnight: expected a text")]
    [InlineData("text/English.json", "\"Knight\"", "\"Knight \uE123\"", "U+E123")]
    public void A_mistake_is_reported_with_its_file_and_place(string file, string pattern, string mistake, string error)
    {
        using var content = new ContentCopy();
        // Change fails the test when the pattern matches nothing, so a row cannot go stale
        // unnoticed.
        content.Change(file, pattern, mistake);

        // One mistake may lead to several findings, so it is enough that one of them has both the
        // file and the text.
        Assert.Contains(
            ContentCheck.Run(content.Folder), each => each.StartsWith($"{file}: ") && each.Contains(error));
    }

    [Fact]
    public void Every_missing_file_is_named_once()
    {
        // Keep these paths sorted, because the findings are sorted before the two sequences are
        // compared.
        string[] files =
        [
            "art/enemies/Dragon.svg", "art/fields/DustyRoad.svg", "art/levels/Level4.svg", "art/projectiles/Arrow.svg",
            "art/units/Queen.svg", "levels/waves/Level9.json", "units/Monk.json",
        ];
        using var content = new ContentCopy();
        Array.ForEach(files, content.Delete);

        // Comparing whole sequences also rules out a file named twice and any follow-on finding,
        // such as one about the Monk that the chests still mention.
        Assert.Equal(files.Select(file => $"{file}: the file is missing"), ContentCheck.Run(content.Folder).Order());
    }

    [Fact]
    public void A_picture_that_only_a_screen_shows_is_missed_too()
    {
        using var content = new ContentCopy();
        content.Delete("art/board/Zone.svg");

        // The picture is reported like a missing content file, and nothing else is.
        Assert.Equal(["art/board/Zone.svg: the file is missing"], ContentCheck.Run(content.Folder));
    }

    [Fact]
    public void A_translation_keeps_the_placeholders_and_tags_in_any_order()
    {
        using var content = new ContentCopy();
        // The German text for this has the same two placeholders and the same tags in another
        // order, which must pass.
        content.Change("text/English.json", "\"Knight\"", "\"{0} <b>of</b> {1}\"");
        // Its German text lacks {1}, which must be reported.
        content.Change("text/English.json", "\"Archer\"", "\"{0} of {1}\"");
        // The file has only two texts, so the others are reported as missing.
        content.Write("text/German.json", """{ "unitKnight": "<b>{1}s</b> {0}", "unitArcher": "{0} von" }""");

        var errors = ContentCheck.Run(content.Folder).Where(error => error.StartsWith("text/German.json")).ToList();

        // Exactly one finding speaks of marks and it is about the archer, which shows that the
        // reordered knight was accepted.
        Assert.Contains("unitArcher", Assert.Single(errors, error => error.Contains("marks")));
        Assert.Contains("text/German.json: unitMonk: expected a text", errors);
    }
}
