/*
 * These tests check what the game makes of its unit, level and wave files: how tiers grow, how a
 * level's strength rises over its waves, and what its upgrades, field and footsteps are. They
 * start a test game first, since the content is then read through GameContent.Current or the
 * running level. Only the tier test brings its own content; the others read the shipped files, so
 * a change to those can break them.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Weapons;
using Tamberwick.Game.Content;
using Tamberwick.Game.Content.Levels;
using Tamberwick.Game.Preparation.Upgrades;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Tests.Content;

public sealed class UnitAndLevelContentTests
{
    [Fact]
    public void A_tier_has_grown_from_the_first_and_keeps_the_changes_of_those_below()
    {
        using var content = new ContentCopy();
        // Tier 5 stands before tier 3 on purpose of the check below: changes must apply by tier
        // and not by their order in the file.
        content.Write("units/Archer.json", """
            { "type": "Range", "bodies": 2, "health": 100, "speed": 1,
              "weapon": { "kind": "Range", "sound": "Bow", "damage": 10, "rate": 1, "range": 5, "delay": 0.3,
                          "knockBack": 4, "shot": { "picture": "Arrow", "speed": 9 } },
              "growth": { "health": 1.5, "damage": 2 },
              "fromTier": { "5": { "pierce": 3 }, "3": { "pierce": 1 } } }
            """);
        using var game = TestGame.AtHome(new DriverOptions { Content = content.Folder });

        var tiers = GameContent.Current.Hero(UnitName.Archer).Select(template => template.unitData).ToList();
        var bows = tiers.ConvertAll(data => (RangeWeaponSO)data.WeaponSO);

        // Health grows by half from tier to tier and is rounded: 337.5 becomes 338 and 506.25
        // becomes 506.
        Assert.Equal([100, 150, 225, 338, 506], tiers.Select(data => data.maxHealth));
        Assert.Equal([10, 20, 40, 80, 160], bows.Select(bow => bow.damage));
        // Tier 4 has no entry and keeps the 1 of tier 3, until tier 5 replaces it with 3.
        Assert.Equal([0, 0, 1, 1, 3], bows.Select(bow => bow.penetrationNumber));
        // The range weapon has a knockBackForce of its own that hides the one of its base class.
        // The cast reads the hidden one, which must stay 0.
        Assert.Equal((4, 0), (bows[0].knockBackForce, ((WeaponSO)bows[0]).knockBackForce));
    }

    [Fact]
    public void A_levels_strength_rises_from_one_in_its_first_wave_to_all_of_it_in_the_last()
    {
        using var game = TestGame.AtHome();
        var content = GameContent.Current;
        var level = content.LevelsFile.Campaign[^1];

        // Dividing the damage of the enemy as it is sent out by that of its plain data leaves just
        // the wave's factor, whatever enemy comes first.
        var factors = content.Waves(level).Select(wave => wave.subWaves[0].enemies[0])
            .Select(enemy => enemy.enemyPrefabs[0].unitData.WeaponSO.damage / enemy.unitData.WeaponSO.damage)
            .ToList();

        Assert.Equal(1, factors[0]);
        Assert.Equal(level.Strength, factors[^1], 0.001f);
    }

    [Fact]
    public void Waves_are_written_back_as_their_files_have_them()
    {
        using var game = TestGame.AtHome();
        var content = GameContent.Current;

        // The writer ends its lines with \n, while a checkout may have given the files other line
        // endings.
        Assert.All(content.LevelsFile.All(), level => Assert.Equal(
            content.Folder.ReadText(WaveFile.PathOf(level.Id)).ReplaceLineEndings("\n"),
            WaveWriter.Write(content.Waves(level))));
    }

    // Old records are granted the upgrades of the levels that they have beaten, in this order.
    [Fact]
    public void Levels_five_to_nine_unlock_the_upgrades_that_old_records_are_given()
    {
        using var game = TestGame.AtHome();

        // The range 4..9 counts from zero and leaves out its end, so it covers levels five to
        // nine. Single also fails if a level has no upgrade or more than one.
        Assert.Equal(
            [
                UnitUpgrade.RangeKnockback, UnitUpgrade.RangeSlow, UnitUpgrade.BlockFirstDmg, UnitUpgrade.MeleeLifeReg,
                UnitUpgrade.MeleeReflectDmg,
            ],
            GameContent.Current.LevelsFile.Campaign[4..9].Select(level => level.Upgrades.Single()));
    }

    [Theory]
    [InlineData(1, "CloverFields", FootStepSoundType.Grass)]
    [InlineData(2, "HowlingWood", FootStepSoundType.Grass)]
    [InlineData(3, "ChieftainsCamp", FootStepSoundType.Grass)]
    public void A_level_is_fought_on_its_own_field_and_sounds_of_its_ground(
        int level, string field, FootStepSoundType ground)
    {
        using var game = TestGame.InLevel(level);

        Assert.Equal($"art/fields/{field}.svg", game.Find<SpriteRenderer>("Field").Sprite.Name);
        Assert.Equal(ground, GameData.currentLevel!.footStepsSound);
    }
}
