/*
 * Covers damage, healing, death and resurrection as seen through a unit's health. Damage and
 * healing are applied directly, or by an attacker in the reaper's case, and the arena then runs
 * long enough for ticks to fall due. The constructor counts deaths through a static event, and
 * since xUnit creates an instance per test, the count starts at zero each time.
 */
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;
using static Tamberwick.Game.Tests.Battle.Arena;

namespace Tamberwick.Game.Tests.Battle.Units;

public sealed class HealthTests : IDisposable
{
    private readonly Arena arena = new();
    private int deaths;

    public HealthTests() => UnitHealthSystem.OnAnyUnitDeath += _ => deaths++;

    public void Dispose() => arena.Dispose();

    [Fact]
    public void A_unit_dies_once_and_no_healing_brings_it_back()
    {
        var unit = arena.Monster(0, 0);
        unit.Health.TakeDamage(FullHealth);
        // Further damage after the lethal blow must not raise a second death event.
        unit.Health.TakeDamage(1);
        unit.Health.AddHealth(50);
        Assert.True(unit.Health.IsDead());

        arena.Game.Step();
        Assert.True(unit.IsDestroyed);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void Poison_ticks_every_second_without_stacking_and_a_block_takes_only_its_first_tick()
    {
        var unit = arena.Monster(0, 0, Stats(change: stats => stats.blockFirstDmg = true));
        WeaponSO.ApplyPoison(unit);
        WeaponSO.ApplyPoison(unit);
        Assert.Equal(0, unit.Wounds);

        arena.Run(3.5);
        // One tick is lost to the block; a second poison running alongside would push the total
        // above 30.
        Assert.Equal(30, unit.Wounds);
    }

    [Theory]
    [InlineData(1, 0.1f, 10)]
    [InlineData(1.1f, 0.5f, 3)]
    [InlineData(0, 0.5f, 0)]
    public void Timed_damage_ticks_while_its_time_lasts(float time, float tick, int ticks)
    {
        var unit = arena.Monster(0, 0);
        unit.Health.TakeDamageOverTime(7, time, tick);
        arena.Run(3);
        // Ticks start at once and stop before the time is up: 1.1 seconds at 0.5 gives ticks at 0,
        // 0.5 and 1.0, and no time gives none.
        Assert.Equal(7 * ticks, unit.Wounds);
    }

    [Fact]
    public void Regeneration_stops_at_the_maximum_which_healing_exceeds()
    {
        var unit = arena.Hero(0, 0, Stats(change: stats => stats.lifeReg = 0.05f));
        unit.Health.TakeDamage(70);
        arena.Run(0.5);
        Assert.Equal(20, unit.Wounds);
        arena.Run(1);
        // Healing 50 more would overshoot the 20 that were missing, so regeneration is cut off at
        // the maximum.
        Assert.Equal(0, unit.Wounds);

        unit.Health.AddHealth(100);
        arena.Run(2);
        // Regeneration neither adds to the surplus nor takes it away.
        Assert.Equal(-100, unit.Wounds);
    }

    [Fact]
    public void Health_and_damage_stay_finite_however_they_grow()
    {
        var unit = arena.Hero(0, 0);
        for (var i = 0; i < 1000; i++)
        {
            unit.Weapon.ApplyDoubleDamage();
            unit.Health.AddHealth(float.MaxValue);
        }

        Assert.Equal(int.MaxValue, unit.Weapon.damage);
        // The strongest hit must still kill, so health has to be capped no higher than damage;
        // infinite health would survive it.
        unit.Health.TakeDamage(unit.Weapon.damage);
        Assert.True(unit.Health.IsDead());
    }

    [Fact]
    public void The_reaper_lies_still_and_unsought_in_its_grave_then_rises_once()
    {
        var reaper = arena.Hero(0, 0, Stats(change: stats => stats.moveSpeed = 2), resurrects: true);
        // A melee weapon with a range of 30 strikes across the field with no projectile in flight
        // to blur the timing.
        var archer = new MeleeWeaponSO { damage = 1, attackRate = 1, attackRange = 30 };
        arena.Monster(10, 0, Stats(archer));
        arena.Run(0.5);

        reaper.Health.TakeDamage(FullHealth);
        arena.Run(1.6);
        // The lethal blow no longer counts in the wounds.
        Assert.Equal(1, reaper.Wounds);
        Assert.InRange(Vector3.Distance(reaper.Position, new Vector3(-4.2f, -0.8f, 0)), 0, 0.2f);
        Assert.True(arena.Game.Shows("Tombstone"));

        arena.Run(0.9);
        Assert.Equal(2, reaper.Wounds);
        // It has risen and walked at least 0.5 from the grave at speed 2.
        Assert.True(reaper.Position.X > -3.5f);
        Assert.False(arena.Game.Shows("Tombstone"));

        reaper.Health.TakeDamage(FullHealth);
        arena.Game.Step();
        Assert.True(reaper.IsDestroyed);
        // Neither of the reaper's two falls raises the event.
        Assert.Equal(0, deaths);
    }
}
