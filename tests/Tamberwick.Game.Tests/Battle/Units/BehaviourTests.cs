/*
 * Exercises how units pick targets, time their attacks, move, and recover from freezes and
 * knock-backs. Most tests place a few units in an arena, run it for a set time and compare wounds
 * or positions with values worked out from speed, attack rate and wind-up. Several repeat at
 * different frame rates, because timing must follow simulated seconds and not the number of
 * frames. The run lengths depend on the 0.2-second wind-up that Sword gives its weapon, so
 * changing it there shifts many expected results.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Engine.Navigation;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;
using static Tamberwick.Game.Tests.Battle.Arena;

namespace Tamberwick.Game.Tests.Battle.Units;

public sealed class BehaviourTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_unit_in_range_attacks_at_once_and_keeps_its_rate(int framesPerSecond)
    {
        using var arena = new Arena(framesPerSecond);
        arena.Hero(0, 0, Stats(Sword(rate: 7)));
        var monster = arena.Monster(1, 0);

        arena.Run(0.15);
        // The first attack has begun, but its 0.2-second wind-up has not run out.
        Assert.Equal(0, monster.Wounds);
        arena.Run(10.15);
        // Hits land at 0.2 + n/7 seconds, so by 10.3 seconds n has run from 0 to 70: 71 hits of
        // 10. An interval rounded up to whole frames would fall behind; at 30 frames per second it
        // would take 5 frames and give only 6 attacks a second.
        Assert.Equal(710, monster.Wounds);
    }

    [Fact]
    public void An_attacker_that_falls_during_its_wind_up_hits_nothing()
    {
        using var arena = new Arena();
        var hero = arena.Hero(0, 0, Stats(Sword()));
        var monster = arena.Monster(1, 0);
        arena.Run(0.1);
        // Half-way through the wind-up, so the blow is pending when its owner goes.
        hero.Destroy();
        arena.Run(1);
        Assert.Equal(0, monster.Wounds);
    }

    [Fact]
    public void A_monster_beyond_the_view_neither_fights_nor_is_fought_until_it_has_walked_in()
    {
        using var arena = new Arena();
        var hero = arena.Hero(11, 3, Stats(Sword(range: 8)));
        // The two start about 5.8 apart, well within the range of 8, so only the view can be what
        // holds them back.
        var monster = arena.Monster(16, 0, Stats(Sword(range: 8), stats => stats.moveSpeed = 2));

        arena.Run(1.5);
        Assert.Equal((0, 0), (hero.Wounds, monster.Wounds));
        arena.Run(1);
        Assert.Equal((10, 10), (hero.Wounds, monster.Wounds));
    }

    [Fact]
    public void A_hunter_waits_for_a_ranged_opponent_and_takes_others_only_when_there_is_none()
    {
        using var arena = new Arena();
        var brute = arena.Monster(1, 0);
        var archer = arena.Monster(20, 0, Stats(change: stats => stats.unitType = UnitType.Range));
        SceneObject? Target(bool hunts) => Targeting.FindClosestEnemy(Vector3.Zero, GlobalData.ENEMY_TAG, hunts);

        // A living archer out of view keeps the hunter waiting, even with the brute close by.
        Assert.Null(Target(hunts: true));
        archer.Require<UnitData>().isInVisibleArea = true;
        // Once the archer is in view, the hunter prefers it at distance 20 to the brute at 1,
        // which others take as the nearest.
        Assert.Equal((archer, brute), (Target(hunts: true), Target(hunts: false)));
        archer.Active = false;
        Assert.Equal(brute, Target(hunts: true));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    public void A_knock_back_replaces_a_freeze_and_the_unit_then_moves_and_animates_again(int framesPerSecond)
    {
        using var arena = new Arena(framesPerSecond);
        var hero = arena.Hero(0, 0);
        var monster = arena.Monster(1, 0, Stats(Sword(range: 5)));
        // The freeze would last until second 3, well past the end of the test, so whatever the
        // monster does later is due to the knock-back ending it.
        monster.Require<UnitBehaviour>().StopActionsForSeconds(3, includeIdle: true);
        arena.Run(1);
        Assert.False(monster.GetInChildren<Animator>()!.Enabled);
        Assert.Equal(0, hero.Wounds);

        monster.Require<UnitMovement>().ApplyKnockback(hero.Position, force: 5, duration: 0.2f);
        // A second push during the first is ignored; it would otherwise carry the monster some 100
        // units away.
        monster.Require<UnitMovement>().ApplyKnockback(hero.Position, force: 50, duration: 2);
        arena.Run(0.6);
        // Force 5 for 0.2 seconds moves it by 1, from 1 to 2. The hero is still within range 5
        // there, so the monster need not walk.
        Assert.Equal(2, monster.Position.X, tolerance: 0.001f);
        Assert.True(monster.GetInChildren<Animator>()!.Enabled);
        // The push takes 0.2 seconds and the wind-up another 0.2, which leaves room for one hit
        // within 0.6.
        Assert.Equal(10, hero.Wounds);
    }

    [Theory]
    [InlineData(0.7f, 0.5f)]
    [InlineData(0.5f, 0.7f)]
    [InlineData(0.5f, 0.5f)]
    public void Of_two_slows_the_stronger_counts(float first, float second)
    {
        using var arena = new Arena();
        var unit = arena.Monster(0, 0, Stats(change: stats => stats.moveSpeed = 2));
        unit.Require<UnitMovement>().ReduceMoveSpeed(first);
        unit.Require<UnitMovement>().ReduceMoveSpeed(second);
        // The argument is a factor on the speed, so the lower one is stronger: 2 × 0.5 = 1.
        // Multiplying both would give 0.7 in the first two cases.
        Assert.Equal(1, unit.Require<PathAgent>().MaxSpeed);
    }

    [Fact]
    public void Replaced_data_takes_over_health_speed_and_weapon()
    {
        using var arena = new Arena();
        var hero = arena.Hero(0, 0);
        var monster = arena.Monster(4, 0);
        hero.Require<UnitData>().unitData = Stats(Sword(), stats => (stats.maxHealth, stats.moveSpeed) = (5, 3));
        hero.Require<UnitData>().UpdateData();

        arena.Run(1.5);
        // The hero must walk about 2.8 to come within 1.2 of the monster, which takes 0.93 seconds
        // at the new speed of 3. With the wind-up, one hit lands by 1.5 seconds and the next is
        // not yet due.
        Assert.Equal((5, 10), (hero.Health.GetCurrentHealth(), monster.Wounds));
    }

    [Fact]
    public void A_battle_comes_out_alike_at_any_frame_rate()
    {
        var outcomes = new[] { 30, 60, 144 }.Select(Fight).ToList();
        Assert.All(outcomes, outcome =>
        {
            // The run at 30 frames per second is the yardstick, and the others may differ from it
            // by a tenth.
            Assert.Equal(outcomes[0].Seconds, outcome.Seconds, tolerance: outcomes[0].Seconds * 0.1);
            Assert.Equal(outcomes[0].HealthLeft, outcome.HealthLeft, tolerance: outcomes[0].HealthLeft * 0.1);
        });

        static (double Seconds, float HealthLeft) Fight(int framesPerSecond)
        {
            using var arena = new Arena(framesPerSecond);
            UnitStatsSO Soldier(bool shoots) => Stats(
                shoots ? Bow() : Sword(), stats => (stats.maxHealth, stats.moveSpeed) = (100, 1.5f));
            // Ranks of eight stand one behind the other with the archers at the back; the 24
            // heroes outnumber the 18 monsters, so they are expected to win.
            var heroes = Enumerable.Range(0, 24)
                .Select(i => arena.Hero(-4 - i / 8, i % 8 - 4, Soldier(i >= 16))).ToList();
            var monsters = Enumerable.Range(0, 18)
                .Select(i => arena.Monster(4 + i / 6, i % 6 - 3, Soldier(i >= 12))).ToList();

            arena.Game.RunUntil(() => monsters.All(monster => monster.IsDestroyed), seconds: 60);
            return (Time.Now, heroes.Where(hero => !hero.IsDestroyed).Sum(hero => hero.Health.GetCurrentHealth()));
        }

        static RangeWeaponSO Bow() =>
            new() { damage = 10, attackRate = 1, attackRange = 6, projetile = Shots(), projectileSpeed = 12 };
    }

    private static MeleeWeaponSO Sword(float rate = 1, float range = 1.2f) =>
        new() { damage = 10, attackRate = rate, attackRange = range, attackDelay = 0.2f };
}
