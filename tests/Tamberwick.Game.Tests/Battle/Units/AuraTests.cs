/*
 * Checks what auras and boosts do to the units around them. The tests place heroes and monsters at
 * chosen distances, let simulated time pass, and then read wounds, weapon values or gold. Wounds
 * turn negative when healing lifts a unit above its starting health. xUnit builds a new instance
 * for each test, so no two tests share an arena.
 */
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Waves;
using Tamberwick.Game.Battle.Weapons;
using Tamberwick.Game.Content.Looks;
using static Tamberwick.Game.Tests.Battle.Arena;

namespace Tamberwick.Game.Tests.Battle.Units;

public sealed class AuraTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void Pulses_reach_one_side_within_the_radius_and_only_off_the_board()
    {
        var board = arena.Game.App.Stage.Add(new SceneObject("Group"));
        var priest = arena.Hero(0, 0, Stats(change: stats => stats.maxHealth = 300))
            .With(new HealAura { healPercentMaxHealth = 0.1f, radius = 2, repeatTime = 1 })
            .With(new DamageAura { damagePercentMaxHealth = 0.02f, radius = 2, repeatTime = 1 });
        SceneObject[] units = [arena.Hero(-2, 0), arena.Hero(-3, 0), arena.Monster(2, 0), arena.Monster(3, 0)];

        // Two pulses, of which the first heals nothing.
        arena.Run(1.5);
        // A distance of exactly 2 is inside the radius. The heal is 0.1 of the priest's own 300,
        // but the damage is not based on that maximum: 40 is 20 a pulse, where 0.02 of 300 would
        // be 6.
        Assert.Equal([-30, 0, 40, 0], units.Select(unit => unit.Wounds));

        priest.MoveTo(board);
        arena.Run(3);
        Assert.Equal([-30, 0, 40, 0], units.Select(unit => unit.Wounds));
    }

    [Fact]
    public void Boosts_multiply_end_on_leaving_and_outlive_their_aura()
    {
        var unit = arena.Hero(0, 0);
        SceneObject Bard(float x) => arena.Hero(x, 0)
            .With(new AttackRateBoost { radius = 2, percentageIncrease = 1.5f })
            .With(new DamageBoost { radius = 2, percentageIncrease = 2 });
        var (first, second) = (Bard(-1), Bard(1));
        arena.Run(0.1);
        // Two bards compound: 1 × 1.5 × 1.5 = 2.25 and 10 × 2 × 2 = 40.
        Assert.Equal((2.25f, 40), (unit.Weapon.attackRate, unit.Weapon.damage));

        first.Position = new Vector3(-8, 0, 0);
        second.Destroy();
        arena.Run(0.1);
        // Only the bard that walked away takes its factors back; those of the destroyed one stay.
        Assert.Equal((1.5f, 20), (unit.Weapon.attackRate, unit.Weapon.damage));
    }

    [Fact]
    public void A_timed_boost_ends_at_the_rate_that_it_found()
    {
        var unit = arena.Hero(0, 0);
        var data = unit.Require<UnitData>();
        arena.Game.Step();
        data.ApplyAttackRateBoost(2, duration: 5);
        data.RemoveAttackRateBoost(1.5f);
        arena.Run(4.9);
        // Removing 1.5 during the timed boost changes nothing, or the rate would be 1.33.
        Assert.Equal(2, unit.Weapon.attackRate);

        data.ApplyAttackRateBoost(1.5f);
        arena.Run(0.2);
        // The rate is restored, not divided: 2 × 1.5 / 2 would leave 1.5.
        Assert.Equal(1, unit.Weapon.attackRate);
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 1)]
    public void The_manager_earns_gold_with_each_attack_and_hurts_nobody(bool isEndless, int gold)
    {
        GameData.currentLevel = new LevelSO { isEndless = isEndless };
        arena.Hero(0, 0, Stats(new MeleeWeaponSO { damage = 10, attackRate = 1, attackRange = 5 }), strikes: false)
            .With(new ManagerGoldSpawn { goldPerSec = 4, coinPrefab = new("Coin", () => Effects.Coin(out _)) });
        var monster = arena.Monster(3, 0);

        arena.Run(2.1);
        // Attacks fall at about 0, 1 and 2 seconds, hence three payments.
        Assert.Equal((3 * gold, 0), (GameData.gold, monster.Wounds));
        // The newest coin's label shows what one attack earned, not the total.
        Assert.Equal(gold.ToText(), Stage.Current.Roots[^1].GetInChildren<Label>()!.Text);
    }
}
