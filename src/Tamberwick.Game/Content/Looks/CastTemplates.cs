/*
 * Makes templates whose scene objects are built anew each time a cast is needed. Most spells go
 * through Cast, which joins a visual, a marker for the affected area, effects and a SpellCast that
 * runs them; Round is its form for spells with a radius. Shower and Whirlwind attach cast
 * components of their own, and Missile is a separate projectile. The spell's name selects its
 * drawings and icon, and its number selects its color.
 */
using Tamberwick.Engine.Physics;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Spells;
using Tamberwick.Game.Battle.Spells.Casts;

namespace Tamberwick.Game.Content.Looks;

/// <summary>Builds the objects that are dragged onto the field for one spell, with their markers and effects.</summary>
/// <param name="spell">Names the spell's drawings in <c>art/effects</c>.</param>
/// <param name="delay">The seconds from the drop until the spell acts.</param>
/// <param name="seconds">The length of its animation.</param>
public sealed class CastTemplates(SpellName spell, float delay, float seconds)
{
    /// <summary>
    /// Used for both the scattering and the marker in Shower, so that the marked circle takes in
    /// the meteors that land off center.
    /// </summary>
    private const float MeteorScatter = 0.8f;
    private const float SummonRadius = 1.1f;

    // Long enough to cross the view from wherever the pointer is.
    private const float BandLength = 50;

    /// <summary>
    /// Indexed by the number of the SpellName, so the order must follow that enum. There are ten
    /// entries, and a spell numbered 10 or more would throw.
    /// </summary>
    private static readonly Color[] colors =
    [
        Color.Hex(0xc77dff), Color.Hex(0x7fd4ff), Color.Hex(0xb4ffc8), Color.Hex(0xffe95c), Color.Hex(0xff8a4a),
        Color.Hex(0xff7ac6), Color.Hex(0x6ff5ea), Color.Hex(0xffc24a), Color.Hex(0xe0f0ff), Color.Hex(0xd9a0ff),
    ];

    /// <summary>
    /// Shared by the meteors. The state names must match the keys of the clips that Meteor passes
    /// in.
    /// </summary>
    private static readonly StateMachine meteorStates =
        new(new AnimationState("Falling", new Transition("Blast", When: MeteorSpellCast.HitGround)), new("Blast"))
        {
            Parameters = [MeteorSpellCast.HitGround],
        };

    private readonly SpellClips clips = new(delay, seconds);

    private Color Color => colors[(int)spell];

    /// <summary>The coat of the units that the spell has touched.</summary>
    public Material Coat(float strength) => new TintMaterial(Color.WithAlpha(strength));

    /// <summary>
    /// The size comes from the radius in the spell's data, by way of Round.
    /// </summary>
    public Template Rising() => Round(clips.Rising());

    public Template Frost() => Round(clips.Frost());

    public Template Storm() => Round(clips.Storm(), Feedback.CameraShake(0.12f));

    /// <summary>
    /// The size is fixed by SummonRadius and ignores the spell's data: the marker is 2.2 units
    /// across.
    /// </summary>
    public Template Gateway() => Cast(
        () => OnCircle(clips.Rising()).With(new TrueSize(new Vector2(SummonRadius / Effects.DrawnRadius))),
        "Marker",
        _ => new Vector2(2 * SummonRadius),
        Effects.Sparkles(Color, count: 14));

    // The beam is drawn one world unit long and two wide.
    public Template Beam(float width) => Cast(
        () => Animated(clips.Beam(), Layered(spell.ToString(), Layer.Effects))
            .With(new FixedPositionLaser())
            .With(new TrueSize(new Vector2(Camera.View.Size.X + 2, width / 2))),
        "BandMarker",
        _ => new Vector2(BandLength, width),
        Feedback.CameraShake(0.1f, 0.5f));

    // Missiles reach the whole field, so the whole field is marked.
    public Template Volley() => Cast(
        () => Animated(new Clip(seconds)),
        "BandMarker",
        _ => new Vector2(BandLength),
        Effects.Sparkles(Color, count: 16, speed: 6));

    /// <summary>
    /// The drawing is the same whichever spell asks for it, but the sparkles take the spell's
    /// color. The feedback is caught in an out variable because MagicMissile needs a reference to
    /// it.
    /// </summary>
    public Template Missile() => new("MagicMissile", () => new SceneObject("MagicMissile")
        .OnLayer(Layer.Effects)
        .With(new Animator(EffectClips.Missile), out var animator)
        .With(new Figure(Effects.RigOf("MagicMissile"), animator))
        .With(new CircleCollider { Radius = 0.2f, IsTrigger = true })
        .With(new Feedback(Effects.Sparkles(Color, count: 8)), out var feedback)
        .With(new MagicMissile { feedback = feedback }));

    /// <summary>
    /// One meteor template serves twice: it builds the hidden first meteor, whose animator the cast
    /// uses, and it is handed on as meteorPrefab for more. A radius of 2 gives a marker 5.6 units
    /// across, 2 * (2 + 0.8). The velocity covers the upper half-height of a view centered on 0
    /// within the delay, so the delay must not be 0.
    /// </summary>
    public Template Shower()
    {
        var meteor = new Template("Meteor", Meteor);
        return new Template(spell.ToString(), () =>
        {
            var first = meteor.Build().Hidden();
            return Marked(first, "Marker", data => new Vector2(2 * (data.radius + MeteorScatter)), out var marker)
                .With(new Feedback(Feedback.CameraShake(0.14f)), out var feedback)
                .With(new MeteorSpellCast
                {
                    animator = first.Require<Animator>(),
                    spriteRender = marker,
                    feedback = feedback,
                    meteorPrefab = meteor,
                    flareMaterial = Coat(0.12f),
                    spellVisualScale = 1 / Effects.DrawnRadius,
                    randomScattering = MeteorScatter,
                    yStartPosition = Camera.View.Max.Y + 2,
                    velocity = Camera.View.Max.Y / delay,
                    timeDelayBeforeStart = 0.3f,
                    yPositionOffset = 0,
                    yPositionSpriteOffset = 0,
                });
        });
    }

    /// <param name="data">Gives the tornado its numbers, since the spell bar hands it none.</param>
    public Template Whirlwind(Func<TornadoSpellSO> data) => new(spell.ToString(), () =>
    {
        // Asked for at each build, so a new cast takes the numbers that the function gives at that
        // time.
        var tornado = data();
        // The drawing is sized and shifted with the radius: a radius of 2 gives a scale of 1.5 and
        // a shift of 0.8 downwards.
        var funnel = Animated(clips.Whirl(), Layered(spell.ToString(), Layer.Effects))
            .Scaled(tornado.radius * 0.75f)
            .At(0, -0.4f * tornado.radius);
        var shadow = Effects.Picture("Shadow").Scaled(2.5f * tornado.radius).OnLayer(Layer.Ground, Effects.ShadowOrder);
        // Marked is not used here, because the area comes from the tornado's own data and not from
        // the cast's spell.
        var marker = Marker("Marker", () => new Vector2(2 * tornado.radius));
        return new SceneObject("Cast", funnel, shadow.Hidden())
            .OnLayer(Layer.Effects, 2)
            .With(marker)
            .With(new CircleCollider { Radius = tornado.radius, IsTrigger = true })
            .With(new Feedback(Effects.Puff(height: 2.5f)), out var feedback)
            .With(new TornadoSpellCast
            {
                spellSO = tornado,
                animator = funnel.Require<Animator>(),
                spriteRender = marker,
                shadow = shadow,
                feedback = feedback,
            });
    });

    /// <summary>
    /// Both figures hang on one animator, so its state decides whether the falling rock or the
    /// explosion is played.
    /// </summary>
    private static SceneObject Meteor() => new SceneObject("Meteor")
        .With(
            new Animator(meteorStates, new() { ["Falling"] = EffectClips.Falling, ["Blast"] = EffectClips.Explosion }),
            out var animator)
        .With(new Figure(Effects.RigOf("Meteor"), animator))
        .With(new Figure(Effects.RigOf("Explosion"), animator));

    /// <summary>
    /// The layers share one animator and so stay in step. It starts disabled, so nothing plays
    /// until it is enabled; the casts receive it for that reason. With no layers, as in Volley, the
    /// object carries just the animator, which Cast still requires.
    /// </summary>
    private static SceneObject Animated(Clip clip, params Func<Animator, SceneObject>[] layers)
    {
        var animator = new Animator(clip) { Enabled = false };
        return new SceneObject("Visual", layers.Select(layer => layer(animator))).With(animator);
    }

    /// <summary>
    /// Returns a function because the animator does not exist until Animated creates it.
    /// </summary>
    private static Func<Animator, SceneObject> Layered(string art, Layer layer, int order = 0) =>
        animator => new SceneObject(art).OnLayer(layer, order).With(new Figure(Effects.RigOf(art), animator));

    /// <summary>
    /// Needs two drawings, one named after the spell and one with "Circle" added, which lies on the
    /// ground below the other.
    /// </summary>
    private SceneObject OnCircle(Clip clip) => Animated(
        clip, Layered($"{spell}Circle", Layer.Ground, Effects.CircleOrder), Layered(spell.ToString(), Layer.Effects));

    /// <summary>
    /// The marker spans the diameter: a radius of 1.5 gives 3 units. Extra effects come after the
    /// common sparkles.
    /// </summary>
    private Template Round(Clip clip, params Action<SceneObject>[] effects) => Cast(
        () => OnCircle(clip),
        "Marker",
        data => new Vector2(2 * data.radius),
        [Effects.Sparkles(Color, count: 18, radius: 1.2f), .. effects]);

    /// <summary>
    /// The visual comes as a function so that each build gets its own objects. It is built first,
    /// since the SpellCast needs its animator and the marker that Marked hands out. The scale of 1
    /// / DrawnRadius brings a drawing of that radius down to a radius of 1.
    /// </summary>
    private Template Cast(
        Func<SceneObject> visual, string shape, Func<SpellSO, Vector2> area, params Action<SceneObject>[] effects) =>
        new(spell.ToString(), () => Marked(visual().As(out var built), shape, area, out var marker)
            .With(new Feedback(effects), out var feedback)
            .With(new SpellCast
            {
                animator = built.Require<Animator>(),
                spriteRender = marker,
                feedback = feedback,
                timeBeforeSpellCast = delay,
                spellVisualScale = 1 / Effects.DrawnRadius,
            }));

    /// <summary>
    /// The SpellCast is looked up inside the lambda because callers attach it after this method
    /// returns. The area can therefore be asked for only once the cast is complete and has its
    /// spell.
    /// </summary>
    private SceneObject Marked(SceneObject visual, string shape, Func<SpellSO, Vector2> area, out SpellMarker marker)
    {
        var cast = new SceneObject("Cast", visual).OnLayer(Layer.Effects, 2);
        return cast.With(Marker(shape, () => area(cast.Require<SpellCast>().spell)), out marker);
    }

    /// <summary>
    /// Takes the area as a function, so that the size can depend on data which the cast receives
    /// later.
    /// </summary>
    private SpellMarker Marker(string shape, Func<Vector2> area) =>
        new() { shape = Effects.Sprite(shape), icon = Art.Get($"spells/{spell}"), area = area, Color = Color };
}
