/*
 * Assembles the scene object of a hero or monster from its UnitDesign and stats. Template wraps
 * the work in lambdas, and Body does it when the template is built: first the visual, then the
 * components that refer to it, then the extras for heroes, earners and auras. One lazily read look
 * serves the animations, the figure and the body.
 */
using Tamberwick.Engine.Navigation;
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Content.Looks;

namespace Tamberwick.Game.Content.Units;

/// <summary>Puts a unit's body together from the battle's components and its look.</summary>
internal static class UnitBodies
{
    /// <summary>
    /// The two layers share no bit, so path agents of heroes and monsters can be told apart by
    /// mask.
    /// </summary>
    private const int HeroLayer = 0b01;
    private const int MonsterLayer = 0b10;

    // Far behind the heroes, so that monsters keep their lanes as they walk in.
    private static readonly Vector3 rallyPoint = new(Field.Ground.Min.X, Field.Ground.Center.Y, 0);

    /// <summary>
    /// One coin template serves all units that earn gold.
    /// </summary>
    private static readonly Template coin = new("Coin", () => Effects.Coin(out _));

    public static UnitTemplate Template(UnitDesign design, UnitStatsSO data)
    {
        // Most templates are never built, so the drawing is read only when one is.
        var look = new Lazy<UnitLook>(() => new UnitLook(design.Picture, design.Tier, design.Values.Weapon.Delay));
        // This lambda, the figure's and the body's share one Lazy, so whichever runs first reads
        // the drawing and the others reuse it. Reading look.Value directly here would load it for
        // every template.
        data.animatorOverrideController = new(() => look.Value.Animations);
        var figure = new Template("Figure", () => look.Value.Figure.Build());
        // Body takes the stats that the template hands to it, so they should be used there and not
        // the captured data.
        return new UnitTemplate(design.Name, data, figure, stats => Body(design, look.Value, stats));
    }

    private static SceneObject Body(UnitDesign design, UnitLook look, UnitStatsSO stats)
    {
        var values = design.Values;
        // Made first, because the behaviour and the resurrection below search its children.
        var visual = look.Visual(design.IsHero, values.Resurrects);
        // The width is the body's diameter, and the height follows the radius within limits: 0.38
        // gives 0.76 by 0.988, while 0.6 would give a height of 1.56 and is held to 1.45.
        var size = new Vector2(2 * values.Radius, Math.Clamp(2.6f * values.Radius, 0.9f, 1.45f));
        var agent = new PathAgent { Radius = values.Radius, Layer = design.IsHero ? HeroLayer : MonsterLayer };
        // The collider is raised by half its height, so its lower edge lies at the object's
        // origin. UnitMovement must get the same agent that is attached to the body.
        var body = new SceneObject(design.Name, visual) { Tag = design.Side.Tag }
            .With(new UnitData { unitData = stats, isInVisibleArea = design.IsHero })
            .With(new BoxCollider { Size = size, Offset = new Vector2(0, size.Y / 2) })
            .With(agent)
            .With(new UnitMovement { agent = agent })
            .With(values.Resurrects ? Resurrection(visual) : new UnitHealthSystem())
            .With(new UnitBehaviour
            {
                targetTag = design.Side.TargetTag,
                animator = visual.GetInChildren<UnitAnimation>()!,
                defaultPos = rallyPoint,
            })
            .With(values.Income > 0 ? new AttackSystemManagerUnit() : new AttackSystem());

        if (design.IsHero)
            body.With(new UnitStatTracker());
        // The same test picks AttackSystemManagerUnit above. Keep the two alike, or a unit would
        // get one half of the earning pair without the other.
        if (values.Income > 0)
            body.With(new ManagerGoldSpawn { goldPerSec = values.Income, coinPrefab = coin });
        // The pattern does not match null, so a unit without an aura skips the block.
        if (values.Aura is var (kind, radius, strength, every))
        {
            var aura = Aura(kind, radius, strength, every);
            // The effect sits on the body itself and its look on a child, both with the same
            // radius, so the picture shows the true reach.
            body.With(aura.Effect).Add(Effects.Aura(aura.Look, radius));
        }

        return body;
    }

    /// <summary>
    /// The children are found by name, so these strings must match the names in the visual.
    /// </summary>
    private static ReaperHealthSystem Resurrection(SceneObject visual) => new()
    {
        visual = visual.Child("Sprite")!,
        healthBar = visual.Child("HealthBar")!,
        deathPicture = visual.Child("Tombstone")!,
        resurrectSound = AudioDataSO.UISounds.ReaperRespawn,
    };

    /// <summary>
    /// Only the two pulsing kinds use the interval; the boosts ignore it. The last arm takes Damage
    /// and any kind without a case.
    /// </summary>
    private static (Component Effect, AuraLook Look) Aura(AuraKind kind, float radius, float strength, float every) =>
        kind switch
        {
            AuraKind.Heal => (
                new HealAura { radius = radius, repeatTime = every, healPercentMaxHealth = strength },
                AuraLook.Healing),
            AuraKind.Drain => (
                new DamageAura { radius = radius, repeatTime = every, damagePercentMaxHealth = strength },
                AuraLook.Harming),
            AuraKind.AttackRate => (
                new AttackRateBoost { radius = radius, percentageIncrease = strength },
                AuraLook.AttackRate),
            _ => (new DamageBoost { radius = radius, percentageIncrease = strength }, AuraLook.Damage),
        };
}
