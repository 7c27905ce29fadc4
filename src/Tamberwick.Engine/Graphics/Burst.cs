using Tamberwick.Engine.Scenes;
using Tamberwick.Engine.Timing;

namespace Tamberwick.Engine.Graphics;

/// <summary>A kind of particle burst. Speeds and sizes are in world units.</summary>
public sealed record BurstStyle(Sprite Sprite, params Color[] Colors)
{
    public int Count { get; init; } = 10;
    public float Speed { get; init; } = 3;
    public float Size { get; init; } = 0.3f;
    public float Seconds { get; init; } = 0.5f;
    public float Gravity { get; init; }

    /// <summary>How far from the middle a particle may start.</summary>
    public float Radius { get; init; }

    public Sorting Sorting { get; init; } = new(Layer.Effects);

    public void Emit(Vector3 position) =>
        Stage.Current.Add(new SceneObject("Burst") { Sorting = Sorting }.At(position).With(new Burst(this)));
}

/// <summary>Particles that fly apart and shrink. Each one's path is a formula of time, so only drawing costs.</summary>
internal sealed class Burst(BurstStyle style) : Graphic
{
    private readonly float seed = Rng.Effects.Value();
    private readonly double born = Time.Now;

    public override void Draw(Painter painter)
    {
        var age = (float)(Time.Now - born);
        for (var i = 0; i < style.Count; i++)
        {
            var life = age / (style.Seconds * float.Lerp(0.6f, 1, Scatter(i, 0.7549f)));
            if (life >= 1)
                continue;

            var (sin, cos) = float.SinCosPi(2 * Scatter(i, 0.618f));
            var flown = style.Speed * float.Lerp(0.4f, 1, Scatter(i, 0.5698f)) * age * (1 - life / 2);
            var at = new Vector2(cos, sin) * (style.Radius * MathF.Sqrt(Scatter(i, 0.4142f)) + flown);
            at.Y -= style.Gravity * age * age / 2;

            var size = style.Size / style.Sprite.Size.X * Math.Min(1, life * 8 + 0.4f) * (1 - life * life);
            var pose = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(i + age * sin * 6);
            var color = style.Colors.Length > 0 ? style.Colors[i % style.Colors.Length] : Color.White;
            painter.Draw(style.Sprite, pose with { Translation = at }, color);
        }
    }

    protected override void OnFrame()
    {
        if (Time.Now - born >= style.Seconds)
            Owner.Destroy();
    }

    // Steps of an irrational size spread evenly between 0 and 1, which looks better than true chance.
    private float Scatter(int particle, float step) => (seed + particle * step) % 1;
}
