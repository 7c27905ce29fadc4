using static Tamberwick.Game.Content.Looks.EffectClips;

namespace Tamberwick.Game.Content.Looks;

/// <summary>The animations of spells. Each begins and ends unseen, and peaks as its spell acts.</summary>
/// <param name="delay">The seconds until the spell acts.</param>
/// <param name="seconds">The length of the whole animation.</param>
public sealed class SpellClips(float delay, float seconds)
{
    private const int MoteCount = 10;

    private float Peak => delay / seconds;

    /// <summary>Motes stream up from a turning circle, under an emblem.</summary>
    public Clip Rising()
    {
        var clip = Circle(turn: 70);
        clip["emblem"] = Clip.Keys(
            new(0, Pose.Sized(0) with { Y = -40 }),
            new(Peak, Pose.Rest, Ease.OutBack),
            new(After(0.45f), new(Y: 22)),
            new(After(0.8f), Pose.Sized(1.3f, fade: 1) with { Y = 55 }, Ease.InQuad));
        clip["pillar"] = Clip.Keys(
            new(0, new(Wide: -1, Tall: -0.6f)),
            new(Peak, Pose.Rest, Ease.OutCubic),
            new(After(0.8f), new(Wide: -0.8f, Tall: 0.3f, Fade: 1), Ease.InQuad));
        return clip.Motes(MoteCount, i => Clip.Keys(
            new(After(Stagger(i) * 0.4f), Pose.Sized(0)),
            new(After(0.15f + Stagger(i) * 0.4f), new(Y: 10), Ease.OutBack),
            new(After(0.6f + Stagger(i) * 0.4f), Pose.Sized(0.7f, fade: 1) with { Y = 60 }, Ease.InQuad)));
    }

    /// <summary>Crystals shoot out of the ground and sink back.</summary>
    public Clip Frost() => Circle(turn: 0).Motes(MoteCount, i => Clip.Keys(
        new(Peak * (0.4f + 0.5f * Stagger(i)), Pose.Sized(0)),
        new(After(0.02f + 0.1f * Stagger(i)), Pose.Rest, Ease.OutBack),
        new(After(0.45f + 0.3f * Stagger(i)), Pose.Rest),
        new(After(0.7f + 0.3f * Stagger(i)), new(Tall: -0.8f, Fade: 1), Ease.InQuad)));

    /// <summary>A cloud gathers, and two bolts flicker in turn.</summary>
    public Clip Storm()
    {
        var clip = Circle(turn: 0);
        clip["sigil"] = Clip.Keys(new(Peak, Gone), new(Peak, Pose.Rest), new(1, Gone, Ease.InQuad));
        clip["cloud"] = Clip.Keys(
            new(0, Pose.Sized(0.2f, fade: 1)),
            new(Peak * 0.7f, Pose.Rest, Ease.OutBack),
            new(Peak, Pose.Squash(0.12f)),
            new(After(0.1f), Pose.Squash(-0.08f)),
            new(After(0.6f), Pose.Rest),
            new(1, Pose.Sized(1.2f, fade: 1)));
        clip["flash"] = Clip.Keys(
            new(Peak, Pose.Sized(0)),
            new(After(0.08f), Pose.Sized(1.15f), Ease.OutCubic),
            new(After(0.55f), Pose.Sized(0.5f, fade: 1), Ease.InQuad));
        return clip.Each("bolt", 2, i => t =>
            t >= Peak && t < After(0.45f) && (int)((t - Peak) * seconds / 0.09f) % 2 == i ? Pose.Rest : Gone);
    }

    /// <summary>A thread of light bursts to its full width and burns out.</summary>
    public Clip Beam()
    {
        var beam = Clip.Keys(
            new(0, new(Tall: -0.8f, Fade: 1)),
            new(Peak * 0.85f, new(Tall: -0.94f), Ease.OutQuad),
            new(After(0.04f), new(Tall: 0.1f), Ease.OutCubic),
            new(After(0.5f), new(Tall: -0.08f, Fade: 0.15f)),
            new(1, new(Tall: -1, Fade: 0.4f), Ease.InCubic));
        return new Clip(seconds)
        {
            [Rig.Root] = beam,
            ["glow"] = t => new(Tall: 0.08f * float.SinPi(t * seconds * 24)),
            ["streaks"] = t => new(X: 40 * t - 20),
        };
    }

    /// <summary>A funnel rears up, snakes about with leaves in its wind, and blows over.</summary>
    public Clip Whirl() => new Clip(seconds)
    {
        [Rig.Root] = Clip.Keys(
            new(0, Pose.Sized(0)),
            new(Peak, Pose.Rest, Ease.OutBack),
            new(1 - Peak, Pose.Rest),
            new(1, new(Y: 60, Wide: -0.7f, Tall: 0.2f, Fade: 1), Ease.InQuad)),
        ["dust"] = t => Pose.Sized(1.3f) + Pose.Squash(0.15f * Spin(t, 3.5f)),
    }
    .Each("coil", 7, i => t => new(
        X: (4 + 2.5f * i) * Spin(t, 1.4f, -0.13f * i),
        Angle: 4 * Spin(t, 1.4f, 0.25f - 0.13f * i),
        Wide: 0.07f * Spin(t, 4, 0.3f * i)))
    .Motes(4, i => t => new(
        X: (70 + 26 * i) * Spin(t, 1.6f, 0.37f * i),
        Y: -16 * Spin(t, 1.6f, 0.37f * i + 0.25f),
        Angle: 700 * t * seconds));

    // The same circle lies under most spells, so that the player learns to read it as the area.
    private Clip Circle(float turn) => new(seconds)
    {
        ["disc"] = Clip.Keys(
            new(0, Gone), new(Peak * 0.5f, Pose.Rest, Ease.OutQuad), new(After(0.5f), Pose.Rest), new(1, Gone)),
        ["sigil"] = Clip.Keys(
            new(0, Pose.Sized(0.2f, fade: 1) with { Angle = turn }),
            new(Peak, Pose.Rest, Ease.OutCubic),
            new(1, new(Angle: -turn, Fade: 1), Ease.InQuad)),
        ["wave"] = Clip.Keys(
            new(Peak, Gone),
            new(Peak, Pose.Sized(0.3f)),
            new(After(0.2f), Pose.Rest, Ease.OutCubic),
            new(After(0.4f), Pose.Sized(1.05f, fade: 1))),
    };

    // A share of what is left of the clip once the spell has acted.
    private float After(float share) => float.Lerp(Peak, 1, share);

    private float Spin(float t, float perSecond, float phase = 0) => float.SinPi(2 * (t * seconds * perSecond + phase));

    private static float Stagger(int mote) => mote * 0.618f % 1;
}
