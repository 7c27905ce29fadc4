/*
 * These tests check what a shot does to the units in its way: whom it wounds and by how much, what
 * else it does to them, and when it ends. Each one places units in an arena, launches a projectile
 * from the origin through Fire, runs the arena for a set time and then reads wounds, positions and
 * state. With the shared shot's speed of 10, a unit at x = 3 is reached after about 0.3 s, and the
 * running times are chosen around such moments. The arena is made anew for each test and disposed
 * of after it.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Engine.Navigation;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;
using static Tamberwick.Game.Tests.Battle.Arena;

namespace Tamberwick.Game.Tests.Battle.Weapons;

public sealed class ProjectileTests : IDisposable
{
    /// <summary>
    /// Tests vary this shot by copying it with other values, so the shared one stays as it is.
    /// </summary>
    private static readonly Shot rightwards = new(Vector3.UnitX, damage: 40, GlobalData.ENEMY_TAG, speed: 10);

    // The slowest frames that the game is meant for, so that a shot leaps the farthest.
    private readonly Arena arena = new(framesPerSecond: 30);

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(0, new float[] { 40, 0, 0, 0 })]
    [InlineData(2, new float[] { 40, 20, 10, 0 })]
    public void A_shot_that_crosses_a_whole_rank_in_one_frame_hits_in_order_and_ends(int pierces, float[] wounds)
    {
        (Time.Scale, Time.FixedDelta) = (2, 0.04f);
        // The units are made from the farthest, at 5, to the nearest, at 2, and then listed the
        // other way round. Hits dealt in the order of creation instead of along the path would
        // therefore give the wrong wounds.
        var rank = Enumerable.Range(0, 4).Select(i => arena.Monster(5 - i, 0)).Reverse().ToList();
        // At double time a frame of 1/30 s lasts 1/15 s in the game, in which speed 100 covers
        // about 6.7 units, more than the whole rank. Each pierce halves the damage: 40, 20, 10,
        // and then the shot is spent.
        var shot = Fire(rightwards with { speed = 100, penetrationNumber = pierces });

        arena.Run(0.2);
        Assert.Equal(wounds, rank.Select(unit => unit.Wounds));
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void A_shot_passes_friends_and_the_immune_then_slows_and_pushes_its_victim_onwards()
    {
        var (friend, immune) = (arena.Hero(1, 0), arena.Monster(2, 0, Immune()));
        // The range of 9 takes in the friend 3 units away, so the victim has no need to walk and
        // only the push moves it.
        var victim = arena.Monster(4, 0, Stats(new MeleeWeaponSO { attackRange = 9 }, stats => stats.moveSpeed = 2));
        Fire(
            rightwards with { speed = 40, slowTarget = 0.25f, knockBackForce = 10 },
            sprite => new Projectile { projectileSprite = sprite, startOffset = new Vector3(0, 0.25f, 0) });

        arena.Run(0.5);
        Assert.Equal((0, 0, 40), (friend.Wounds, immune.Wounds, victim.Wounds));
        // A slow of 0.25 takes a quarter off the speed of 2.
        Assert.Equal(1.5f, victim.Require<PathAgent>().MaxSpeed);
        Assert.InRange(Vector3.Distance(victim.Position, new Vector3(5, 0, 0)), 0, 0.01f);
    }

    [Fact]
    public void The_laserman_sends_a_shot_back_at_the_monsters()
    {
        var (laserman, archer) = (arena.Hero(3, 0).Named("Laserman 2"), arena.Monster(0, 0));
        // The shot seeks heroes, so it leaves the archer at its start alone, turns at x = 3 after
        // about 0.3 s and is back at the archer by about 0.6 s.
        Fire(rightwards with { objectTag = GlobalData.UNIT_TAG });
        arena.Run(1);
        Assert.Equal((0, 40), (laserman.Wounds, archer.Wounds));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(0.3f, 0.2f)]
    public void A_fireball_explodes_once_even_before_its_launch_and_spares_no_shield(float timeBeforeLaunch, float x)
    {
        // The blast reaches the immune unit 1 away but not the one 2 away. At x = 0.2 the first
        // unit already touches the shot while it waits for its launch.
        SceneObject[] units = [arena.Monster(x, 0), arena.Monster(x + 1, 0, Immune()), arena.Monster(x + 2, 0)];
        var explosion = new SceneObject("Explosion").Hidden();
        var shot = Fire(rightwards, sprite => new FireProjectile
        {
            projectileSprite = sprite,
            explosionSprite = explosion,
            timeBeforeLaunch = timeBeforeLaunch,
        });

        arena.Run(0.7);
        Assert.Equal([40, 40, 0], units.Select(unit => unit.Wounds));
        // The shot outlives its hit for as long as the explosion shows, so its end is checked only
        // later.
        Assert.Equal((false, true), (shot.projectileSprite.Active, explosion.Active));
        Assert.InRange(shot.Position.X, x - 0.45f, x);
        arena.Run(0.5);
        Assert.True(shot.IsDestroyed);
    }

    [Fact]
    public void A_frost_bolt_keeps_its_damage_and_freezes_for_as_long_as_resistance_allows()
    {
        // Half resistance cuts the 2 s of frost to 1 s. Struck at about 0.1 s, this unit has
        // thawed by the check at 1.5 s, while the last one, struck at about 0.3 s, is frozen until
        // about 2.3 s.
        var hardy = Stats(change: stats => stats.resistances = [new(ResistanceType.FreezeProjectile, 0.5f)]);
        SceneObject[] units = [arena.Monster(1, 0, hardy), arena.Monster(2, 0, Immune()), arena.Monster(3, 0)];
        // The query is lazy, so each call reads the animators as they are at that moment.
        IEnumerable<bool> Frozen() => units.Select(unit => !unit.GetInChildren<Animator>()!.Enabled);
        Fire(rightwards with { penetrationNumber = 1 }, sprite => new FreezeProjectile
        {
            projectileSprite = sprite,
            freezeDuration = 2,
            freezeMaterial = new TintMaterial(Color.White),
        });

        arena.Run(0.5);
        Assert.Equal([40, 0, 40], units.Select(unit => unit.Wounds));
        Assert.Equal([true, false, true], Frozen());
        arena.Run(1);
        Assert.Equal([false, false, true], Frozen());
    }

    [Fact]
    public void Magic_seeks_one_opponent_after_another_and_hangs_until_its_time_is_up_when_none_is_left()
    {
        // Neither immunity nor the name that sends a plain shot back keeps the magic off.
        var behind = arena.Monster(-2, 0, Immune()).Named("Laserman");
        var above = arena.Monster(0, 4, Stats(change: stats => stats.maxHealth = 1));
        arena.Monster(14, 0);
        var shot = Fire(rightwards with { penetrationNumber = 9 }, sprite =>
            new MagicProjectile { projectileSprite = sprite, targetTag = GlobalData.ENEMY_TAG });

        arena.Run(2);
        var place = shot.Position;
        arena.Run(2.9);
        // The wounds fit a path to the nearer monster for 40, to the one above for a deadly 20,
        // and back for 10. The monster at 14 draws no pursuit, so the shot stays in place with
        // pierces to spare.
        Assert.Equal((40 + 10, true, place), (behind.Wounds, above.IsDestroyed, shot.Position));
        Assert.False(shot.IsDestroyed);
        arena.Run(0.2);
        Assert.True(shot.IsDestroyed);
    }

    private static UnitStatsSO Immune() => Stats(change: stats => stats.immuneToProjectile = true);

    private static Projectile Fire(Shot shot, Func<SceneObject, Projectile>? kind = null)
    {
        // Setup has to come before the arena runs, as it gives the projectile its direction, speed
        // and damage.
        var projectile = Shots(kind).Instantiate(Vector3.Zero).Require<Projectile>();
        projectile.Setup(shot);
        return projectile;
    }
}
