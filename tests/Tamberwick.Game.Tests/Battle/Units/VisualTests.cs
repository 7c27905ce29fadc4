/*
 * Tests what the player sees of a unit: health bar, hit flashes, facing and animation. Health
 * events, damage or attacks are triggered on units in an arena, and the tests then inspect scales,
 * colours, materials or animator states. Many units pass through Started first, which gives them
 * one frame before anything is asked of them. The flash tests compare material instances, so it
 * matters which object is on the figure and not just how it looks. The last two tests compare the
 * walking animation with what the unit is really doing.
 */
using Tamberwick.Engine.Animation;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Weapons;
using Tamberwick.Game.Content.Looks;
using static Tamberwick.Game.Tests.Battle.Arena;

namespace Tamberwick.Game.Tests.Battle.Units;

public sealed class VisualTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(-0.2f, 0, 0, 0)]
    [InlineData(0.8f, 0.8f, 0, 0)]
    [InlineData(1.3f, 1, 0.3f, 0)]
    [InlineData(2.5f, 1, 0.5f, 1)]
    [InlineData(3.5f, 1, 0.5f, 0)]
    public void The_health_bar_stacks_layers_above_the_maximum(float health, float bar, float overlap, int layer)
    {
        var unit = Started(arena.Hero(0, 0));
        var shown = unit.GetInChildren<HealthBar>()!;
        Assert.Equal(0, shown.Owner.Opacity);

        // This first event leaves the bar layered, so the second must also undo scales and
        // colours. The bar stays hidden until an event arrives.
        unit.Health.SendHealthEvent(2.2f * FullHealth);
        unit.Health.SendHealthEvent(health * FullHealth);

        Assert.Equal(1, shown.Owner.Opacity);
        Assert.Equal(bar, shown.bar.Owner.Scale.X, 3);
        Assert.Equal(overlap, shown.barOverlap.Owner.Scale.X, 3);
        // Whole multiples of the maximum choose the colour pair and the remainder sets the
        // overlap: 2.5 shows 0.5 over layer 1. At 3.5 the pairs have come round to layer 0 again.
        Assert.Equal((shown.colors[layer], shown.colors[layer + 1]), (shown.bar.Color, shown.barOverlap.Color));
    }

    [Fact]
    public void Only_damage_flashes_and_a_freeze_cuts_the_flash_short_and_outlasts_later_hits()
    {
        var unit = Started(arena.Monster(0, 0));
        var (visual, ice) = (unit.GetInChildren<UnitVisual>()!, new TintMaterial(Color.White));
        unit.Health.AddHealth(5);
        Assert.Null(visual.figure.Material);

        unit.Health.TakeDamage(1);
        // The flash is on the figure at once, without a frame in between.
        Assert.Same(visual.hitMaterial, visual.figure.Material);

        visual.ChangeMaterial(ice, 1);
        unit.Health.TakeDamage(1);
        arena.Run(0.9);
        // The hit during the freeze did not replace the ice.
        Assert.Same(ice, visual.figure.Material);

        arena.Run(0.2);
        // The figure returns to no material, not to the flash that the freeze interrupted.
        Assert.Null(visual.figure.Material);
        unit.Health.TakeDamage(1);
        Assert.Same(visual.hitMaterial, visual.figure.Material);
    }

    [Fact]
    public void Hits_in_quick_succession_flash_faintly_until_there_is_a_lull()
    {
        var unit = Started(arena.Monster(0, 0));
        var visual = unit.GetInChildren<UnitVisual>()!;
        // The pause counts from the previous hit, not from the last bright flash: the third hit
        // comes 0.6 seconds after the first and is still faint, while the fourth comes 0.6 after
        // the third and is bright.
        foreach (var (pause, isFaint) in new[] { (0, false), (0.3, true), (0.3, true), (0.6, false) })
        {
            arena.Run(pause);
            unit.Health.TakeDamage(1);
            Assert.Same(isFaint ? visual.flurryMaterial : visual.hitMaterial, visual.figure.Material);
        }
    }

    [Fact]
    public void A_shared_flash_answers_heals_too_and_goes_out_when_its_unit_dies()
    {
        // The test holds the material itself, so it can still read it once the unit is gone.
        var material = new FlashMaterial(Color.White);
        var unit = arena.Monster(0, 0);
        Started(unit.With(new SpriteDamageVisual { spriteRenderer = new ColorFill { Material = material } }));

        unit.Health.AddHealth(1);
        Assert.Equal(1, material[FlashMaterial.Hit]);
        arena.Run(0.15);
        Assert.Equal(0, material[FlashMaterial.Hit]);

        // Twice the full health, because the heal has lifted the unit above it and a single full
        // blow would not kill.
        unit.Health.TakeDamage(2 * FullHealth);
        arena.Game.Step();
        // Others may use the same material, so a flash left on by a dead unit would keep them lit.
        Assert.Equal(0, material[FlashMaterial.Hit]);
    }

    [Fact]
    public void The_sides_face_each_other_and_a_card_s_figure_stands_still_facing_right()
    {
        var card = new UnitLook("units/Archer", tier: 1, attackDelay: 0.2f).Figure.Instantiate(Vector3.Zero);
        var hero = Started(arena.Hero(0, 0));
        // A horizontal scale of -1 mirrors the figure to face right.
        Assert.Equal((-1, -1), (Facing(hero), Facing(card)));
        Assert.False(card.GetInChildren<Animator>()!.Enabled);

        var behind = Started(arena.Monster(-3, 0));
        // The monster stands to the hero's left, so both turn away from their side's usual
        // direction.
        Assert.Equal((1, -1), (Facing(hero), Facing(behind)));

        static float Facing(SceneObject unit) => unit.GetInChildren<Figure>()!.Owner.Scale.X;
    }

    [Theory]
    [InlineData(false, true, UnitAnimation.Attacking)]
    [InlineData(true, true, UnitAnimation.AttackingMelee)]
    [InlineData(true, false, UnitAnimation.AttackingRange)]
    public void An_attack_flagged_for_one_frame_plays_out_and_returns_to_idling(bool isMage, bool isClose, string state)
    {
        var unit = Started(arena.Hero(0, 0));
        // Otherwise the unit's own behaviour could set the animation flags that this test sets by
        // hand.
        unit.Require<UnitBehaviour>().Enabled = false;
        var animation = unit.GetInChildren<UnitAnimation>()!;

        animation.AnimateUnit(UnitState.Attacking, isMage, isClose);
        arena.Game.Step();
        animation.SetAttackingFalse(isMage);
        arena.Run(0.4);
        // The flag was up for one frame only, yet the attack is still playing 0.4 seconds later.
        Assert.Equal(state, animation.animator.State);

        arena.Run(0.3);
        Assert.Equal(UnitAnimation.Idle, animation.animator.State);
    }

    [Fact]
    public void The_sword_is_down_as_the_damage_lands()
    {
        var sword = new MeleeWeaponSO { damage = 10, attackRate = 1, attackRange = 2, attackDelay = 0.2f };
        var animator = arena.Hero(0, 0, Stats(sword)).GetInChildren<Animator>()!;
        var monster = arena.Monster(1, 0);

        arena.Run(0.15);
        // The sword is still raised shortly before the 0.2-second wind-up ends.
        Assert.True(animator.PoseOf("weapon").Angle > 20);
        arena.Game.RunUntil(() => monster.Wounds > 0);
        // The run stops on the frame that brings the wound, so the pose is the one shown at
        // impact.
        Assert.True(animator.PoseOf("weapon").Angle < -45);
    }

    [Fact]
    public void A_ring_of_attackers_and_those_shut_out_of_it_do_not_walk_on_the_spot()
    {
        // With this much health the target outlives the test and the ring around it stays.
        arena.Monster(0, 0, Stats(change: stats => stats.maxHealth = 1_000_000));
        var sword = new MeleeWeaponSO { damage = 1, attackRate = 0.5f, attackRange = 1.2f };
        var heroes = Enumerable.Range(0, 60)
            .Select(i => arena.Hero(-3 - i / 10, i % 10 - 5, Stats(sword, stats => stats.moveSpeed = 1.5f))).ToList();
        // Time for the crowd to close in and settle.
        arena.Run(10);

        var (starts, alwaysWalked) = (heroes.ToDictionary(hero => hero, hero => hero.Position), heroes.ToList());
        for (var frame = 0; frame < 40; frame++)
        {
            arena.Game.Step();
            // What remains are the heroes whose animation showed walking in all 40 frames.
            alwaysWalked.RemoveAll(hero => !IsWalking(hero));
        }

        // With nobody left walking, the next check would pass without testing anything.
        Assert.NotEmpty(alwaysWalked);
        Assert.All(alwaysWalked, hero => Assert.True(Vector3.Distance(starts[hero], hero.Position) > 0.05f));
    }

    [Fact]
    public void A_unit_that_reaches_its_next_target_early_stands_until_it_may_attack()
    {
        // Each attack kills, but the next is only allowed 5 seconds later.
        var sword = new MeleeWeaponSO { damage = FullHealth, attackRate = 0.2f, attackRange = 1.2f };
        var hero = arena.Hero(0, 0, Stats(sword, stats => stats.moveSpeed = 2));
        arena.Monster(-1, 0);
        arena.Monster(4, 0);

        arena.Run(1);
        // The second monster comes within reach after 4 - 1.2 = 2.8 units, about 1.4 seconds of
        // walking.
        Assert.True(IsWalking(hero));
        arena.Run(2);
        // The hero has arrived but must wait until about second 5, and it must not walk on the
        // spot meanwhile.
        Assert.False(IsWalking(hero));
    }

    /// <summary>
    /// Reads the animation that is shown, which need not match whether the unit moves.
    /// </summary>
    private static bool IsWalking(SceneObject unit) => unit.GetInChildren<Animator>()!.State == UnitAnimation.Moving;

    /// <summary>
    /// Runs one frame and hands the unit back, so that a test can create and start it in one
    /// expression.
    /// </summary>
    private SceneObject Started(SceneObject unit)
    {
        arena.Game.Step();
        return unit;
    }
}
