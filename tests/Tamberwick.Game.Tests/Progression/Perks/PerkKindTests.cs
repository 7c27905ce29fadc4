/*
 * Builds a perk of each kind from a made-up table, so the expected numbers do not depend on the
 * shipped content. Every case applies it in two ways, in one call as at the start of a game and
 * level by level as when buying, and compares full snapshots of the stats. After each way a single
 * removal must bring back the plain snapshot. A second stat in the case guards against a perk that
 * reaches too far.
 */
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content.Perks;
using Tamberwick.Game.Progression.Perks;

namespace Tamberwick.Game.Tests.Progression.Perks;

public class PerkKindTests
{
    // At level 3 a table of 1 to 5 times the step has added, or multiplied by, what the case says.
    [Theory]
    [InlineData(Perk.MeleeAllStats, UnitType.Melee, 0.1f, "Samurai 5 damage", 0, 1.331f, "Archer 1 damage", "10%")]
    [InlineData(Perk.MageAllStats, UnitType.Mage, 0.07f, "Witch 2 damage", 0, 1.225043f, "Witch 2 health", "7%")]
    [InlineData(Perk.RangedDamage, UnitType.Range, 2, "Archer 3 damage", 6, 1, "Knight 1 damage", "6")]
    [InlineData(Perk.CritChance, UnitType.All, 2, "Witch 1 crit", 6, 1, "Witch 1 damage", "6%")]
    [InlineData(Perk.LifeReg, UnitType.Melee, 0.005f, "Knight 1 lifeReg", 0.015f, 1, "Archer 1 lifeReg", "1.5%")]
    [InlineData(Perk.Lifesteal, UnitType.Melee, 0.04f, "Knight 2 lifeSteal", 0.12f, 1, "Witch 1 lifeSteal", "12%")]
    [InlineData(Perk.ReflectDamage, UnitType.Melee, 0.1f, "Knight 1 reflect", 0.3f, 1, "Archer 1 reflect", "30%")]
    [InlineData(Perk.SlowRangeAttack, UnitType.Range, 0.06f, "Archer 1 slow", 0.18f, 1, "Archer 1 rate", "18%")]
    [InlineData(Perk.RangeKnockback, UnitType.Range, 0.4f, "Archer 1 knockBack", 1.2f, 1, "Archer 1 shove", "1.2")]
    [InlineData(Perk.SpellCooldown, UnitType.All, 0.1f, "Laser 3 cooldown", 0, 0.7f, "Laser 3 radius", "30%")]
    [InlineData(Perk.SpellRadius, UnitType.All, 0.5f, "Meteor 2 radius", 1.5f, 1, "Meteor 2 cooldown", "1.5")]
    [InlineData(Perk.StartGold, UnitType.All, 10, "gold", 30, 1, "waveGold", "30")]
    [InlineData(Perk.GoldPerRound, UnitType.All, 2, "waveGold", 6, 1, "gold", "6%")]
    [InlineData(Perk.ShopDiscount, UnitType.All, 5, "discount", 15, 1, "tierChance", "15%")]
    [InlineData(Perk.IncreaseUnitTier, UnitType.All, 3, "tierChance", 9, 1, "discount", "9%")]
    public void Levels_bought_one_by_one_equal_those_applied_at_start_and_come_off_without_a_trace(
        Perk id, UnitType type, float step, string stat, float added, float factor, string spared, string value)
    {
        using var game = TestGame.AtHome();
        // The two all-stats perks hold a single value that compounds with each level, so 0.1 gives
        // 1.1 × 1.1 × 1.1 = 1.331. The others hold one value per level, so a step of 2 gives 6 at
        // level 3.
        var levels = Enumerable.Range(1, id is Perk.MeleeAllStats or Perk.MageAllStats ? 1 : PerkFile.Levels);
        var perk = new PerkFile(id, [1, 2, 3, 4, 5], [.. levels.Select(level => level * step)], type).NewAsset();
        var plain = RosterStats.Now();

        // Levels count from zero here, so 2 stands for the third.
        perk.InitializePerkAtStart(2);
        var atStart = RosterStats.Now();
        Assert.Equal(plain[stat] * factor + added, atStart[stat], 0.001f);
        // The spared stat belongs to another type of unit or lies beside the changed one, which
        // catches a perk applied too widely.
        Assert.Equal(plain[spared], atStart[spared]);
        // The value must follow a space or a tag and end at a tag or the final full stop, so 6 is
        // not found inside 16.
        Assert.Matches($@"[ >]{value}(<|\.$)", perk.GetPerkDescription(2));
        perk.DeactivatePerk(2);
        Assert.Empty(RosterStats.Now().DifferencesFrom(plain));

        // Each purchase may add only the difference from the level before. With values 2, 4 and 6,
        // adding them whole would give 12 and not 6.
        for (var level = 0; level <= 2; level++)
            perk.ActivatePerk(level);
        Assert.Empty(RosterStats.Now().DifferencesFrom(atStart));
        // One call with the highest level has to take off all three purchases together.
        perk.DeactivatePerk(2);
        Assert.Empty(RosterStats.Now().DifferencesFrom(plain));
    }
}
