namespace Tamberwick.Game.Content.Looks;

/// <summary>The clips of effects whose timing never changes.</summary>
public static class EffectClips
{
    /// <summary>Also the end of a meteor, whose rock and tail it hides.</summary>
    public static Clip Explosion { get; } = new Clip(0.5f)
    {
        ["rock"] = _ => Gone,
        ["tail"] = _ => Gone,
        ["wave"] = Clip.Keys(new(0, Pose.Sized(0.2f)), new(0.3f, Pose.Rest, Ease.OutCubic), new(0.6f, Gone)),
        ["fire"] = Clip.Keys(
            new(0, Pose.Sized(0.25f)),
            new(0.2f, Pose.Sized(0.95f), Ease.OutCubic),
            new(0.6f, Pose.Sized(0) with { Angle = 25 }, Ease.InQuad)),
    }.Motes(6, i =>
    {
        var (sin, cos) = float.SinCosPi(-(i + 0.25f) / 3);
        var outwards = new Pose(X: cos, Y: sin);
        return Clip.Keys(
            new(0, Pose.Sized(0) + outwards * -60),
            new(0.4f, Pose.Sized(1.1f, fade: 0.15f) + outwards * 10, Ease.OutQuad),
            new(1, Pose.Sized(0.3f, fade: 1) + outwards * 35 + new Pose(Y: 30), Ease.InQuad));
    });

    /// <summary>A meteor on its way down. The blast that it carries is still hidden.</summary>
    public static Clip Falling { get; } = new Clip(0.5f, loops: true)
    {
        ["rock"] = t => new(Angle: -360 * t),
        ["tail"] = t => Pose.Squash(0.07f * float.SinPi(8 * t)),
        ["wave"] = _ => Gone,
        ["fire"] = _ => Gone,
    }.Motes(6, _ => _ => Gone);

    public static Clip Missile { get; } = new(0.5f, loops: true)
    {
        ["star"] = t => new(Angle: -360 * t),
        ["tail"] = t => Pose.Squash(0.12f * float.SinPi(6 * t)),
    };

    public static Pose Gone => new(Fade: 1);

    /// <summary>Gives each of a drawing's parts "mote0", "mote1" and so on a track.</summary>
    public static Clip Motes(this Clip clip, int count, Func<int, Track> track) => clip.Each("mote", count, track);

    public static Clip Each(this Clip clip, string part, int count, Func<int, Track> track)
    {
        for (var i = 0; i < count; i++)
            clip[$"{part}{i}"] = track(i);
        return clip;
    }
}
