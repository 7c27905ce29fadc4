/*
 * These tests check the rules of an attack for each kind of weapon: damage, side effects, the
 * bonus for a kill, lost targets, the arc of a cleave and the rate of critical hits. Weapon builds
 * a fresh weapon with the same basic numbers for every kind, a test adjusts it, and a hero at the
 * origin carries it against monsters placed in the arena. Most checks let the arena run so that
 * the hero attacks by itself; those of the arc and of the critical hits call Attack directly.
 */
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;
using static Tamberwick.Game.Tests.Battle.Arena;

namespace Tamberwick.Game.Tests.Battle.Weapons;

public sealed class WeaponTests : IDisposable
{
    private readonly Arena arena = new();

    /// <summary>
    /// The mage counts twice because it has two ways to attack. The target stands at 2, so a melee
    /// range of 2 just takes it in and one of 1.9 just misses it.
    /// </summary>
    public enum Kind { Melee, Cleave, Range, MageUpClose, MageFromAfar }

    /// <summary>
    /// Listing the enum's values brings a new kind into the theories that use this without further
    /// change.
    /// </summary>
    public static TheoryData<Kind> Kinds => [.. Enum.GetValues<Kind>()];

    public void Dispose() => arena.Dispose();

    // A critical hit of 100 on a spiky target: poison adds 10, life steal gives 50 back and the spikes cost 20.
    [Theory]
    [InlineData(Kind.Melee, 110, -30, true)]
    [InlineData(Kind.Cleave, 100, -30, false)]
    [InlineData(Kind.Range, 110, 0, false)]
    [InlineData(Kind.MageUpClose, 100, -50, false)]
    [InlineData(Kind.MageFromAfar, 110, 0, false)]
    public void Each_kind_has_its_own_side_effects_and_all_are_recorded(
        Kind kind, float targetWounds, float ownWounds, bool knocksBack)
    {
        var weapon = Weapon(kind);
        (weapon.critChance, weapon.critDamage, weapon.lifeSteal) = (100, 2, 0.5f);
        (weapon.appliesPoison, weapon.knockBackForce) = (true, 5);
        var hero = arena.Hero(0, 0, Stats(weapon));
        var monster = arena.Monster(2, 0, Stats(change: stats => stats.reflectDamage = 0.2f));

        // At a rate of one attack a second, 0.8 s leaves time for a single hit. Its 50 given back
        // less 20 from the spikes make the -30 of the close fighters.
        arena.Run(0.8);
        Assert.Equal((targetWounds, ownWounds), (monster.Wounds, hero.Wounds));
        Assert.Equal(knocksBack ? 3 : 2, monster.Position.X, tolerance: 0.001f);
        // The 100 of the hit count, but not the 10 of the poison: 110 would give 137.5 rather than
        // 125, well outside the tolerance.
        Assert.Equal(100 / 0.8f, hero.Require<UnitStatTracker>().CalculateDPS(), tolerance: 3);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kill_bonus_comes_with_kills_alone(Kind kind)
    {
        var weapon = Weapon(kind);
        weapon.doubleDmgAfterKill = true;
        arena.Hero(0, 0, Stats(weapon));
        // With a damage of 50 the monster falls to the third hit. The one kill lifts the damage to
        // 60; had the first two hits raised it as well, it would be higher.
        var monster = arena.Monster(2, 0, Stats(change: stats => stats.maxHealth = 120));

        arena.Game.RunUntil(() => monster.IsDestroyed);
        Assert.Equal(60, weapon.damage, tolerance: 0.001f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_attack_on_a_target_that_has_gone_does_nothing(Kind kind)
    {
        // The delay leaves the attack under way when the target goes at 0.1 s. Full life steal
        // would make any hit show in the hero's wounds too.
        var weapon = Weapon(kind);
        (weapon.attackDelay, weapon.lifeSteal) = (0.3f, 1);
        var hero = arena.Hero(0, 0, Stats(weapon));
        var (target, behind) = (arena.Monster(2, 0), arena.Monster(2.8f, 0));
        arena.Run(0.1);
        target.Destroy();

        arena.Run(0.8);
        Assert.Equal((0, 0), (behind.Wounds, hero.Wounds));
    }

    /// <summary>
    /// The reach is 3, edge included. The point 1.6, 1.6 lies at exactly 45 degrees and counts,
    /// while 1.5, -1.6 lies at about 47 and does not, though it is near enough.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(1.6f, 1.6f, true)]
    [InlineData(1.5f, -1.6f, false)]
    [InlineData(3.4f, 0, false)]
    [InlineData(-2, 0, false)]
    public void A_cleave_strikes_opponents_within_its_reach_and_45_degrees(float x, float y, bool isStruck)
    {
        var hero = arena.Hero(0, 0, Stats(Weapon(Kind.Cleave)));
        var (friend, target, other) = (arena.Hero(1, 0), arena.Monster(2, 0), arena.Monster(x, y));
        hero.Attack(target);
        Assert.Equal((0, 50, isStruck ? 50 : 0), (friend.Wounds, target.Wounds, other.Wounds));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(25, 200, 300)]
    public void Critical_hits_come_at_their_chance(int chance, int fewest, int most)
    {
        var hero = arena.Hero(0, 0, Stats(new MeleeWeaponSO { damage = 1, critChance = chance, critDamage = 2 }));
        // A thousand hits deal 2000 at the very most, so the monster outlives them.
        var monster = arena.Monster(2, 0, Stats(change: stats => stats.maxHealth = 5000));
        for (var i = 0; i < 1000; i++)
            hero.Attack(monster);
        // Each hit deals 1 and a critical one 2, so the wounds above 1000 count the critical hits.
        // At 25 percent about 250 are expected, and the bounds lie more than three standard
        // deviations away.
        Assert.InRange(monster.Wounds - 1000, fewest, most);
    }

    private static WeaponSO Weapon(Kind kind)
    {
        WeaponSO weapon = kind switch
        {
            Kind.Melee => new MeleeWeaponSO(),
            Kind.Cleave => new MeleeCleaveWeaponSO(),
            Kind.Range => new RangeWeaponSO { projetile = Shots(), projectileSpeed = 10 },
            _ => new MageWeaponSO
            {
                projetile = Shots(),
                projectileSpeed = 10,
                meleeRange = kind == Kind.MageUpClose ? 2 : 1.9f,
            },
        };
        (weapon.damage, weapon.attackRate, weapon.attackRange) = (50, 1, 3);
        return weapon;
    }
}
