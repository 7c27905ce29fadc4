/*
 * Follows casts on the stage from being aimed, through the drop, to their effect and removal.
 * AimSpell puts a cast down and DropSpell lets it go; the effect may come only after the drop and
 * the cast's delay, which arena.Run or RunUntil lets pass. Tests that need other strengths change
 * the run's spell data through RunCopy before they aim, or build a cast by hand with its own
 * asset.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Engine.Navigation;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Spells.Casts;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content.Looks;

namespace Tamberwick.Game.Tests.Battle.Spells;

public sealed class CastTests : IDisposable
{
    private readonly Arena arena = new();

    public static TheoryData<SpellName> AllSpells => [.. Enum.GetValues<SpellName>()];

    private GameDriver Game => arena.Game;

    public void Dispose() => arena.Dispose();

    [Theory]
    [MemberData(nameof(AllSpells))]
    public void A_spell_waits_for_its_drop_changes_the_battle_and_clears_up(SpellName spell)
    {
        var (hero, monster) = (arena.Hero(-0.5f, 0), arena.Monster(0.5f, 0));
        // The snapshot holds what a spell may change: wounds, the hero's attack rate, the
        // monster's animator and the number of heroes. A spell of another effect would need a
        // further value here.
        var untouched = Battle();
        var cast = Game.AimSpell(spell, 0, 0);
        arena.Run(3);
        Assert.Equal(untouched, Battle());

        Game.DropSpell();
        Assert.False(cast.Require<SpellMarker>().Enabled);
        Game.RunUntil(() => Battle() != untouched, seconds: 2);
        Game.RunUntil(() => cast.IsDestroyed, seconds: 10);

        (float, float, float, bool, int) Battle() => (
            hero.Wounds, monster.Wounds, hero.Weapon.attackRate, monster.GetInChildren<Animator>()!.Enabled,
            Stage.Current.Tagged(hero.Tag!).Count);
    }

    [Fact]
    public void The_marker_and_the_strike_both_follow_a_widened_radius_and_a_second_drop_casts_nothing()
    {
        var data = RunCopy<LightningSpellSO>(SpellName.Lightning);
        data.radius = 4;
        // Reach includes some of the body: a centre 0.2 beyond the radius is struck, one 0.4
        // beyond is not.
        var (inside, outside) = (arena.Monster(4.2f, 0), arena.Monster(-4.4f, 0));

        Assert.Equal(new Vector2(8), Game.AimSpell(SpellName.Lightning, 0, 0).Require<SpellMarker>().area());
        Game.DropSpell();
        Game.DropSpell();
        arena.Run(2);

        Assert.Equal((data.damage, 0), (inside.Wounds, outside.Wounds));
    }

    [Fact]
    public void A_cast_that_is_destroyed_during_its_delay_does_nothing()
    {
        var monster = arena.Monster(0, 0);
        var cast = Game.AimSpell(SpellName.Lightning, 0, 0);
        Game.DropSpell();
        cast.Destroy();
        arena.Run(2);

        Assert.Equal(0, monster.Wounds);
    }

    [Fact]
    public void Summoned_heroes_walk_up_to_an_enemy_and_trade_blows_with_it()
    {
        var monster = arena.Monster(3, 0);
        (monster.Weapon.attackRange, monster.Weapon.attackRate) = (0.95f, 2);
        // The monster halts at the distance from which it can strike, so blows can go both ways.
        monster.Require<PathAgent>().StopDistance = 0.95f;
        monster.Require<UnitMovement>().SetMoveSpeed(1);
        Game.AimSpell(SpellName.Summon, 0, 0);
        Game.DropSpell();
        arena.Run(5);

        Assert.True(monster.Wounds > 0);
        Assert.Contains(Stage.Current.Tagged(GlobalData.UNIT_TAG), hero => hero.Wounds > 0);
    }

    [Fact]
    public void A_meteor_s_blast_is_drawn_as_wide_as_it_strikes()
    {
        RunCopy<MeteorSpellSO>(SpellName.Meteor).radius = 3;
        var shower = Game.AimSpell(SpellName.Meteor, 0, 0);
        Game.DropSpell();

        Assert.All(shower.Children, meteor => Assert.Equal(3, meteor.Scale.X * Effects.DrawnRadius, 3));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Meteors_land_one_after_another_and_the_shower_ends_with_the_last(int count)
    {
        var data = RunCopy<MeteorSpellSO>(SpellName.Meteor);
        data.numberOfMeteors = count;
        var monster = arena.Monster(5, -3);
        var shower = Game.AimSpell(SpellName.Meteor, 5, -3);
        Game.DropSpell();

        // Two meteors landing in the same frame would skip one of the awaited sums and let the
        // wait fail.
        for (var landed = 1; landed <= count; landed++)
            Game.RunUntil(() => monster.Wounds == landed * data.damage, seconds: 1);
        arena.Run(0.45);
        Assert.False(shower.IsDestroyed);
        arena.Run(0.1);
        Assert.True(shower.IsDestroyed);
    }

    [Fact]
    public void A_tornado_hits_each_enemy_once_a_tick_with_the_run_s_strength()
    {
        // A life of 2.5 with a tick of 1 has room for hits at 0, 1 and 2, so a monster in reach
        // takes 3 * 7 = 21.
        var data = RunCopy<TornadoSpellSO>(SpellName.Tornado);
        (data.damage, data.tickCooldown, data.lifeTime) = (7, 1, 2.5f);
        SceneObject[] units =
            [arena.Monster(0.4f, 0), arena.Monster(-0.4f, 0), arena.Hero(0, 0.8f), arena.Monster(4, 0)];

        // Let go in the very frame in which it was picked up.
        Game.AimSpell(SpellName.Tornado, 0, 0);
        Game.DropSpell();
        arena.Run(4);

        Assert.Equal([21, 21, 0, 0], units.Select(unit => unit.Wounds));
    }

    [Theory]
    [InlineData(nameof(FreezeSpell), 0.3, 3, 1)]
    [InlineData(nameof(HealingSpell), 0.2, 3, 1)]
    [InlineData(nameof(Pentagram), 0.1, 1, 1)]
    [InlineData(nameof(Lightning), 2, 3, 1 / 3f)]
    public void A_single_purpose_cast_uses_its_own_asset_after_its_delay(
        string kind, double delay, float scale, float visualScale)
    {
        var (hero, monster) = (arena.Hero(-2, 0), arena.Monster(2, 0));
        var animator = new Animator(new Clip(2.5f)) { Enabled = false };
        var bolt = new LightningSpellSO { radius = 3, damage = 5 };
        var ice = new FreezeSpellSO { radius = 3, freezeDuration = 1, freezeMaterial = new TintMaterial(Color.White) };
        var cast = Stage.Current.Add(new SceneObject(kind, new SceneObject("Visual").With(animator)).With(kind switch
        {
            nameof(FreezeSpell) => new FreezeSpell { animator = animator, freezeSpell = ice },
            nameof(HealingSpell) =>
                new HealingSpell { animator = animator, healingSpell = new() { radius = 3, healAmount = 5 } },
            nameof(Pentagram) => new Pentagram { animator = animator, pentagramSpell = bolt },
            _ => new Lightning { animator = animator, lightningSpell = bolt },
        }));
        arena.Run(3);
        // A cast of radius 3 is scaled to 3. Lightning shrinks its visual to a third in return,
        // which leaves it at 3 * 1/3 = 1, and Pentagram is not scaled although its asset has the
        // same radius.
        Assert.Equal((scale, visualScale), (cast.Scale.X, cast.Children[0].Scale.X));

        Game.DropSpell();
        // The effect has to fall within 0.05 seconds either side of the given delay.
        arena.Run(delay - 0.05);
        Assert.False(HasActed());
        arena.Run(0.1);
        Assert.True(HasActed());
        Game.RunUntil(() => cast.IsDestroyed, seconds: 3);

        // Healing shows as negative wounds, damage as positive ones, and a freeze as a stopped
        // animator.
        bool HasActed() => hero.Wounds < 0 || monster.Wounds > 0 || !monster.GetInChildren<Animator>()!.Enabled;
    }

    /// <summary>
    /// Hands out the run's own first-tier data, not a fresh copy, so edits made to it apply to
    /// casts aimed afterwards.
    /// </summary>
    private static T RunCopy<T>(SpellName spell)
        where T : SpellSO => (T)SpellManager.Instance.GetSpellTier(spell, 0).spellData;
}
