using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Content.Looks;

/// <summary>How one tier of a hero, or a monster, looks and moves: on a card and on the field.</summary>
public sealed class UnitLook
{
    // The height of an ordinary body with its headgear, in world units. Bigger ones get wider bars and shadows.
    private const float OrdinaryHeight = 1.55f;

    // On the field, figures are a little smaller than they are drawn, so that faces still show in a crowd.
    private const float FieldScale = 0.86f;

    private static readonly Color[] heroHealth = [Color.Hex(0x4fc8ff), Color.Hex(0x8dff7a), Color.Hex(0xffe45c)];
    private static readonly Color[] monsterHealth = [Color.Hex(0xff4a4a), Color.Hex(0xffa23a), Color.Hex(0xffe45c)];
    private static readonly Material hit = new TintMaterial(Color.White.WithAlpha(0.75f));
    private static readonly Material flurry = new TintMaterial(Color.White.WithAlpha(0.2f));

    private readonly Rig rig;

    /// <param name="art">The drawing, such as "units/Knight".</param>
    /// <param name="tier">The tier whose trim it wears, counted from 1.</param>
    /// <param name="attackDelay">The seconds from the start of an attack to its blow.</param>
    public UnitLook(string art, int tier, float attackDelay)
    {
        rig = Rig.Get(art, TierTrim.Of(tier));
        var (gait, blow) = (rig.Choice<Gait>("data-gait"), rig.Choice<Blow>("data-attack"));
        var blows = new Blows(attackDelay);
        var attack = blows.Of(blow, rig.Number("data-tilt"));
        Animations = new AnimationSet
        {
            [UnitAnimation.Idle] = Gaits.Idle(gait),
            [UnitAnimation.Moving] = Gaits.Moving(gait),
            [UnitAnimation.Attacking] = attack,
            [UnitAnimation.AttackingRange] = attack,
            [UnitAnimation.AttackingMelee] = blow == Blow.Cast ? blows.Of(Blow.Swing) : attack,
        };
        Figure = new Template("Figure", () => new SceneObject("Figure", Sprite(out _).Scaled(-1, 1)));
    }

    public AnimationSet Animations { get; }

    /// <summary>The still figure that cards show: facing right, with its feet at the origin, in world units.</summary>
    public Template Figure { get; }

    // A drawing states its height when something that it holds, such as a banner, towers over it.
    private float Height =>
        (rig.Number("data-height") is > 0 and var stated ? stated : rig.Bounds.Max.Y) / Camera.UiUnitsPerWorldUnit;

    private float Bulk => Math.Max(1, Height / OrdinaryHeight);

    /// <summary>Builds the first child of a body, whose feet are at its origin.</summary>
    /// <param name="isHero">Whether the body fights for the player.</param>
    /// <param name="resurrects">Whether it lies under a tombstone before it returns.</param>
    public SceneObject Visual(bool isHero, bool resurrects = false)
    {
        var visual = new SceneObject("Visual", Sprite(out var figure), HealthBar(isHero ? heroHealth : monsterHealth));
        if (resurrects)
            visual.Add(Tombstone().Hidden());
        var shadow = Effects.Picture("Shadow").Scaled(1.1f * MathF.Pow(Bulk, 1.5f));
        return visual
            .Scaled(FieldScale)
            .Holding(shadow.OnLayer(Layer.Ground, Effects.ShadowOrder))
            .With(new Feedback(Effects.Puff(Height)), out var puff)
            .With(new UnitVisual { figure = figure, hitMaterial = hit, flurryMaterial = flurry, deathFeedback = puff });
    }

    private static SceneObject Tombstone()
    {
        var stone = new SpriteRenderer(Effects.Sprite("Tombstone")) { Material = new FlashMaterial(Color.White) };
        return new SceneObject("Tombstone").With(stone).With(new SpriteDamageVisual { spriteRenderer = stone });
    }

    private SceneObject Sprite(out Figure figure) => new SceneObject("Sprite")
        .With(new Animator(UnitAnimation.Machine, Animations), out var animator)
        .With(new Figure(rig, animator) { Mirrored = true }, out figure)
        .With(new UnitAnimation { animator = animator, overrideController = Animations });

    private SceneObject HealthBar(Color[] colors) => Effects.Picture("HealthFrame").Named("HealthBar")
        .At(0, Height + 0.06f)
        .Scaled(Bulk * Bulk, Bulk)
        .Holding(Fill("Bar", out var bar), Fill("Bar_Overlap", out var overlap))
        .With(new HealthBar { bar = bar, barOverlap = overlap, colors = colors });

    private static SceneObject Fill(string name, out SpriteRenderer fill) =>
        new SceneObject(name).At(-0.3f, 0).With(new SpriteRenderer(Effects.Sprite("HealthFill")), out fill);
}
