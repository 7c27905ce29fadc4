/*
 * Casts spells straight from their data objects, without cards or aiming, and checks whom they
 * reach and how strongly. Units are placed in an Arena, CastSpell acts at a point, arena.Run lets
 * timed effects pass, and the results are then compared in the order in which the units were
 * placed. Strengths are set on new spell objects, while the summoning uses the run's own data from
 * SpellManager and UnitManager.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Engine.Navigation;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content.Looks;
using static Tamberwick.Game.Tests.Battle.Arena;

namespace Tamberwick.Game.Tests.Battle.Spells;

public sealed class SpellTests : IDisposable
{
    private static readonly Material coat = new TintMaterial(Color.White);

    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(SpellName.Lightning, 100)]
    [InlineData(SpellName.Meteor, 100)]
    [InlineData(SpellName.Curse, 400)]
    public void Damage_reaches_only_the_enemies_in_the_circle_less_their_resistance(SpellName kind, float total)
    {
        // In order: in the circle, in it with a quarter resisted, outside it, and a hero within
        // it.
        SceneObject[] units =
        [
            arena.Monster(1, 0), Resisting(-1, ResistanceType.SpellDamage, 0.25f),
            arena.Monster(3, 0), arena.Hero(0, 1),
        ];
        // Curse works in ticks: 2 / 0.5 = 4 hits of 100 make 400, of which the resisting monster
        // takes 300.
        DamageSpellSO spell = kind switch
        {
            SpellName.Lightning => new LightningSpellSO(),
            SpellName.Meteor => new MeteorSpellSO(),
            _ => new AreaDmgSpellSO { time = 2, tick = 0.5f, dmgMaterial = coat },
        };
        (spell.damage, spell.radius) = (100, 2);

        spell.CastSpell(Vector3.Zero);
        arena.Run(3);

        Assert.Equal([total, 0.75f * total, 0, 0], units.Select(unit => unit.Wounds));
    }

    [Fact]
    public void A_laser_burns_its_whole_row_on_screen_and_spares_heroes_most_of_it()
    {
        // The row is centred on y 2 and 1 wide, so 2.4 lies in it and 3 does not; x 14 is off the
        // screen. The hero takes 100 * (1 - 0.75) = 25.
        SceneObject[] units = [arena.Monster(11, 2.4f), arena.Hero(-11, 2), arena.Monster(0, 3), arena.Monster(14, 2)];

        new LaserBeamSpellSO { damage = 100, width = 1, playerDmgReduction = 0.75f, dmgMaterial = coat }
            .CastSpell(new Vector3(0, 2, 0));

        Assert.Equal([100, 25, 0, 0], units.Select(unit => unit.Wounds));
    }

    [Fact]
    public void Heals_and_haste_are_for_heroes_and_a_summoned_one_wears_no_coat()
    {
        // SelfDestruction marks the second hero as a summoned one, which gets the heal and the
        // haste but no coat.
        SceneObject[] units = [arena.Hero(0, 0), arena.Hero(1, 0).With(new SelfDestruction()), arena.Monster(-1, 0)];

        new AreaHealSpellSO { radius = 2, healAmount = 30 }.CastSpell(Vector3.Zero);
        new AttackRateBoostSpellSO { radius = 2, percentageIncrease = 2, boostDuration = 1, boostMaterial = coat }
            .CastSpell(Vector3.Zero);

        Assert.Equal(
            [(-30, 2, coat), (-30, 2, null), (0, 1, null)],
            units.Select(unit => (unit.Wounds, unit.Weapon.attackRate, CoatOf(unit))));
    }

    [Fact]
    public void A_freeze_holds_each_enemy_for_the_time_that_it_does_not_resist()
    {
        SceneObject[] units = [arena.Monster(0, 0), Resisting(1, ResistanceType.FreezeSpell, 0.5f), arena.Hero(0, 1)];

        new FreezeSpellSO { radius = 2, freezeDuration = 2, freezeMaterial = coat }.CastSpell(Vector3.Zero);

        // The looks come at 0.75, 1.5 and 2.25 seconds. The half-resisting monster thaws after 1
        // and the other after 2, which leaves 2, 1 and 0 frozen.
        foreach (var frozen in new[] { 2, 1, 0 })
        {
            arena.Run(0.75);
            Assert.Equal(units.Take(frozen), units.Where(unit => CoatOf(unit) == coat));
            Assert.Equal(units.Take(frozen), units.Where(unit => !unit.GetInChildren<Animator>()!.Enabled));
        }
    }

    [Fact]
    public void Power_levels_compound_in_whole_numbers_and_can_be_taken_back()
    {
        var bolt = (DamageSpellSO)new LightningSpellSO { damage = 25 }.CreateClone();
        var heal = (AreaHealSpellSO)new AreaHealSpellSO { healAmount = 25 }.CreateClone();

        // Three levels of 0.1 make a factor of 1.3 and the fraction is cut: 25 * 1.3 = 32.5 gives
        // 32, and 32 * 1.3 = 41.6 gives 41. The second rise builds on the first, and taking them
        // back returns to 25.
        Expect(32, spell => spell.IncreaseSpellPowerLevel(0.1f, 3));
        Expect(41, spell => spell.IncreaseSpellPowerLevel(0.1f, 3));
        Expect(25, spell => spell.DeactivateSpellPowerLevel());

        void Expect(int strength, Action<SpellSO> change)
        {
            change(bolt);
            change(heal);
            Assert.Equal((strength, strength), (bolt.damage, heal.healAmount));
        }
    }

    [Fact]
    public void Summoned_heroes_have_their_own_copy_of_the_run_s_data_and_leave_on_time()
    {
        var spell = (PlaceUnitSpellSO)SpellManager.Instance.GetSpellTier(SpellName.Summon, 2).spellData;
        UnitManager.Instance.GetUnitTier(spell.unit, 2).unitData.maxHealth = 777;

        spell.CastSpell(Vector3.Zero);
        var bodies = Stage.Current.Tagged(GlobalData.UNIT_TAG).ToList();
        // As many distinct weapons as bodies means that no two share one.
        Assert.Equal(spell.numberToSpawn, bodies.DistinctBy(body => body.Weapon).Count());
        Assert.All(bodies, body => Assert.Equal(777, body.Health.GetCurrentHealth()));

        arena.Run(spell.timeAlive - 0.1);
        Assert.DoesNotContain(bodies, body => body.IsDestroyed);
        arena.Run(0.2);
        Assert.Empty(Stage.Current.Tagged(GlobalData.UNIT_TAG));
    }

    [Fact]
    public void Missiles_take_the_foremost_visible_enemies_and_the_spare_ones_the_nearest()
    {
        SceneObject[] units = [arena.Monster(9, -5), arena.Monster(0, 5), arena.Monster(30, 0), arena.Hero(-3, 3)];

        Missiles(5).CastSpell(Vector3.Zero);
        arena.Run(3);

        // Two monsters are in view and get one missile each; the three spare ones go to the one 5
        // away, not the one about 10 away: 10 + 3 * 10 = 40.
        Assert.Equal([10, 40, 0, 0], units.Select(unit => unit.Wounds));
    }

    [Fact]
    public void A_missile_finds_a_new_target_hits_one_of_a_huddle_and_without_any_leaves_the_view()
    {
        var first = arena.Monster(-2, 4);
        SceneObject[] huddle = [arena.Monster(3, -3), arena.Monster(3, -3)];
        // Their path agents are switched off to keep both on one spot, where a missile could touch
        // the two at once.
        foreach (var unit in huddle)
            unit.Require<PathAgent>().Enabled = false;
        Missiles(1).CastSpell(Vector3.Zero);
        arena.Run(0.3);
        // The target vanishes in flight, so the missile has to choose again.
        first.Destroy();
        arena.Run(2);
        Assert.Equal(10, huddle.Sum(unit => unit.Wounds));

        arena.Game.RemoveAll(GlobalData.ENEMY_TAG);
        Missiles(1).CastSpell(Vector3.Zero);
        var stray = Stage.Current.Find<MagicMissile>()!;
        arena.Game.RunUntil(() => stray.IsDestroyed);
        Assert.InRange(stray.Position.X, 14.4f, 14.8f);
    }

    private static Material? CoatOf(SceneObject unit) => unit.GetInChildren<UnitVisual>()!.figure.Material;

    private static MagicMissilesSpellSO Missiles(int count) => new()
    {
        damage = 10,
        numberOfMissiles = count,
        projectileSpeed = 15,
        missilePrefab = new CastTemplates(SpellName.MagicMissiles, delay: 0.1f, seconds: 1).Missile(),
    };

    private SceneObject Resisting(float x, ResistanceType type, float share) =>
        arena.Monster(x, 0, Stats(change: stats => stats.resistances = [new(type, share)]));
}
