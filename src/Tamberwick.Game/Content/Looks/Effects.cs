using Tamberwick.Engine.Text;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Content.Looks;

public enum AuraLook { Healing, Harming, AttackRate, Damage }

/// <summary>The small effects of a battle, made from the drawings in <c>art/effects</c>.</summary>
public static class Effects
{
    /// <summary>The world radius at which round effects are drawn.</summary>
    public const float DrawnRadius = 2;

    // What lies on the ground, from the bottom up.
    public const int AuraOrder = 10;
    public const int CircleOrder = 11;
    public const int ShadowOrder = 12;

    private static readonly Color[] auraColors =
        [Color.Hex(0xc4ffd9), Color.Hex(0xb03cf0), Color.Hex(0xffe45c), Color.Hex(0xff6340)];

    public static Sprite Sprite(string name) => Art.Get($"effects/{name}");

    public static Rig RigOf(string name) => Rig.Get($"effects/{name}");

    public static SceneObject Picture(string name) => Picture(name, Color.White);

    public static SceneObject Picture(string name, Color color) =>
        new SceneObject(name).With(new SpriteRenderer(Sprite(name)) { Color = color });

    /// <summary>A child for a body with an aura: a glow at its feet, and a faint ring where the aura ends.</summary>
    public static SceneObject Aura(AuraLook look, float radius)
    {
        var color = auraColors[(int)look];
        var ring = new SceneObject("Ring").With(new AuraRing(Sprite("Dash"), radius) { Color = color });
        return new SceneObject("Aura", ring, Picture("Halo", color)).OnLayer(Layer.Ground, AuraOrder);
    }

    /// <summary>The cloud in which a body of some height vanishes.</summary>
    public static Action<SceneObject> Puff(float height) => body => new BurstStyle(Sprite("Puff"))
    {
        Count = 7,
        Size = 0.38f * height,
        Radius = 0.2f * height,
        Speed = 1.9f * height,
        Gravity = -3,
        Sorting = new Sorting(Layer.Effects, -1),
    }.Emit(body.Position + Vector3.UnitY * height * 0.35f);

    public static Action<SceneObject> Sparkles(Color color, int count, float radius = 0, float speed = 4) =>
        Feedback.Burst(new BurstStyle(Sprite("Sparkle"), color, Color.White)
        {
            Count = count,
            Radius = radius,
            Speed = speed,
            Size = 0.4f,
            Seconds = 0.6f,
            Sorting = new Sorting(Layer.Effects, 1),
        });

    /// <summary>A blast of a radius that plays once, within 0.5 seconds of being switched on.</summary>
    public static SceneObject Explosion(float radius) => new SceneObject("Explosion")
        .Scaled(radius / DrawnRadius)
        .OnLayer(Layer.Effects)
        .With(new Animator(EffectClips.Explosion), out var animator)
        .With(new Figure(RigOf("Explosion"), animator));

    /// <summary>A coin that leaps up beside its worth, fades and removes itself.</summary>
    public static SceneObject Coin(out Label worth)
    {
        worth = new Label { Size = 30, OutlineColor = Color.Hex(0x2a1f33), OutlineWidth = 4, Align = TextAlign.Left };
        var face = new SceneObject("Face").At(-0.15f, 0.8f).Holding(
            new SceneObject("Gold").Scaled(0.3f).With(new SpriteRenderer(Art.Get("icons/Gold"))),
            new SceneObject("Worth").Sized(90, 44).InWorld().At(0.85f, 0).With(worth));
        return new SceneObject("Coin", face).OnLayer(Layer.Effects, 1).With(new FloatAway());
    }
}
