/*
 * Turns a kind of attack into a clip that moves the named parts of a figure, each on its own
 * track. Of picks the clip, and Strike or Release lays out the keys of each track around
 * attackDelay, the moment of the hit or shot. Key times are shares of the clip's length, so a
 * changed delay moves them all together. Tracks begin and end at rest, so a blow can start from
 * and return to the resting figure.
 */
namespace Tamberwick.Game.Content.Looks;

/// <summary>
/// A value without its own arm in Blows.Of is animated as a Bite.
/// </summary>
public enum Blow { Swing, Thrust, Smash, Shoot, Throw, Cast, Bite }

/// <summary>The attacks of figures: each part winds up, strikes as the damage lands, and follows through.</summary>
public sealed class Blows(float attackDelay)
{
    /// <summary>
    /// Must stay longer than the 0.08 seconds that Strike adds after the hit, or its last keys
    /// would fall out of order.
    /// </summary>
    private const float RecoverySeconds = 0.34f;

    /// <summary>
    /// A delay of 0.5 gives a clip of 0.84 seconds.
    /// </summary>
    private float Seconds => attackDelay + RecoverySeconds;

    /// <param name="blow">The kind of attack.</param>
    /// <param name="tilt">How many degrees more than usual the weapon is lowered in a thrust or a smash.</param>
    public Clip Of(Blow blow, float tilt = 0) => blow switch
    {
        Blow.Swing => Swing(),
        Blow.Thrust => Thrust(tilt),
        Blow.Smash => Smash(tilt),
        Blow.Shoot => Shoot(),
        Blow.Throw => Throw(),
        Blow.Cast => Cast(),
        _ => Bite(),
    };

    /// <summary>
    /// The weapon sweeps from 32 degrees to -52, then its overshoot of 0.3 carries it on to 1.3
    /// times the hit, about -68.
    /// </summary>
    private Clip Swing() => new(Seconds)
    {
        [Rig.Root] = Strike(new(X: -5, Wide: -0.04f, Tall: 0.05f), new(X: 13, Wide: 0.07f, Tall: -0.06f)),
        [Rig.Body] = Strike(new(Angle: 11), new(Angle: -13)),
        ["weapon"] = Strike(new(X: 3, Y: 9, Angle: 32), new(X: 3, Y: 3, Angle: -52), overshoot: 0.3f),
        ["head"] = Strike(new(Angle: -3), new(Angle: 6)),
        ["offhand"] = Strike(new(Angle: 22), new(Angle: -20)),
        ["back"] = Strike(new(Angle: 5), new(Angle: -12)),
        ["wing"] = Strike(new(Tall: 0.12f), new(Tall: -0.3f)),
        ["legFront"] = Strike(new(Y: 3, Angle: 14), new(X: 3, Angle: 10)),
        ["legBack"] = Strike(Pose.Rest, new(X: -3, Angle: -22)),
    };

    /// <summary>
    /// The weapon mostly slides, from X -11 to 7, and barely overshoots. Tilt lowers it in both
    /// poses, a little less in the wind-up: with a tilt of 10 the angles are -14 and -2 instead of
    /// -6 and 8.
    /// </summary>
    private Clip Thrust(float tilt) => new(Seconds)
    {
        [Rig.Root] = Strike(new(X: -8, Wide: 0.05f, Tall: -0.06f), new(X: 17, Wide: 0.08f, Tall: -0.03f)),
        [Rig.Body] = Strike(new(Angle: 6), new(Angle: -8)),
        ["weapon"] = Strike(new(X: -11, Angle: -6 - tilt * 0.8f), new(X: 7, Y: 2, Angle: 8 - tilt), overshoot: 0.05f),
        ["head"] = Strike(new(Angle: -5), new(Angle: 5)),
        ["offhand"] = Strike(new(X: 2, Angle: 8), new(X: -2, Angle: -14)),
        ["back"] = Strike(new(Angle: 5), new(Angle: -12)),
        ["legFront"] = Strike(new(Angle: 8), new(X: 3, Angle: 14)),
        ["legBack"] = Strike(Pose.Rest, new(X: -4, Angle: -24)),
    };

    /// <summary>
    /// Tilt changes the hit but not the raised weapon: with a tilt of 10 the weapon goes from 38
    /// degrees to -56.
    /// </summary>
    private Clip Smash(float tilt) => new(Seconds)
    {
        [Rig.Root] = Strike(new(X: -3, Y: 10, Wide: -0.07f, Tall: 0.1f), new(X: 11, Wide: 0.12f, Tall: -0.13f)),
        [Rig.Body] = Strike(new(Angle: 13), new(Angle: -15)),
        ["weapon"] = Strike(new(X: 4, Y: 10, Angle: 38), new(X: 3, Y: 4, Angle: -46 - tilt), overshoot: 0.12f),
        ["head"] = Strike(new(Angle: 4), new(Y: -2, Angle: 3)),
        ["offhand"] = Strike(new(Angle: 24), new(Angle: -16)),
        ["back"] = Strike(new(Angle: 7), new(Angle: -12)),
        ["wing"] = Strike(new(Angle: -10), new(Angle: 8)),
        ["legFront"] = Strike(new(Angle: 14), new(X: 2)),
        ["legBack"] = Strike(new(Angle: -10), new(X: -3, Angle: -8)),
    };

    // The shot leaves while the weapon is still on target; the kick comes after it.
    private Clip Shoot() => new(Seconds)
    {
        [Rig.Root] = Release(new(X: 2, Wide: 0.04f, Tall: -0.05f), new(X: -7, Wide: -0.04f, Tall: 0.05f)),
        [Rig.Body] = Release(new(Angle: -3), new(Angle: 8)),
        ["weapon"] = Release(new(X: 6, Y: 4, Angle: 6), new(X: -4, Y: 3, Angle: 15)),
        ["head"] = Release(new(X: 2, Angle: -4), new(Angle: 5)),
        ["offhand"] = Release(new(X: 5, Angle: 26), new(X: -2, Angle: -20)),
        ["back"] = Release(Pose.Rest, new(Angle: 8)),
        ["legFront"] = Release(new(X: 2), new(Y: 2, Angle: 14)),
    };

    /// <summary>
    /// The large overshoot of 0.8 lets the throwing arm swing on after the hit, from -20 degrees to
    /// -36.
    /// </summary>
    private Clip Throw() => new(Seconds)
    {
        [Rig.Root] = Strike(new(X: -6, Wide: -0.04f, Tall: 0.05f), new(X: 8, Y: 3, Wide: 0.05f, Tall: -0.04f)),
        [Rig.Body] = Strike(new(Angle: 16), new(Angle: -13)),
        ["weapon"] = Strike(new(X: 2, Y: 9, Angle: 34), new(X: 2, Y: 3, Angle: -20), overshoot: 0.8f),
        ["head"] = Strike(new(Angle: -8), new(Angle: 7)),
        ["offhand"] = Strike(new(Angle: 30), new(Angle: -24)),
        ["back"] = Strike(new(Angle: 5), new(Angle: -10)),
        ["legFront"] = Strike(new(Y: 5, Angle: 30), new(X: 3, Angle: 6)),
        ["legBack"] = Strike(Pose.Rest, new(Y: 2, Angle: -28)),
    };

    /// <summary>
    /// The legs have no tracks here; the lift comes from the root, which rises by 6 and drops back
    /// to 0 at the hit.
    /// </summary>
    private Clip Cast() => new(Seconds)
    {
        [Rig.Root] = Strike(new(X: -2, Y: 6, Wide: -0.06f, Tall: 0.08f), new(X: 6, Wide: 0.07f, Tall: -0.07f)),
        [Rig.Body] = Strike(new(Angle: 7), new(Angle: -8)),
        ["weapon"] = Strike(new(X: 2, Y: 9, Angle: 8, Wide: 0.1f, Tall: 0.1f), new(X: 4, Y: 4, Angle: -26)),
        ["head"] = Strike(new(Angle: 5), new(Angle: 2)),
        ["offhand"] = Strike(new(Angle: -45), new(Angle: 18)),
        ["back"] = Strike(new(Angle: -10), new(Angle: -4)),
        ["wing"] = Strike(new(Tall: 0.15f), new(Tall: -0.3f)),
    };

    /// <summary>
    /// The root lunges further than in the other blows, to X 22, since the body itself has to reach
    /// the target. The weapon follows with a small turn.
    /// </summary>
    private Clip Bite() => new(Seconds)
    {
        [Rig.Root] = Strike(new(X: -9, Wide: 0.1f, Tall: -0.13f), new(X: 22, Y: 5, Angle: -5, Wide: 0.12f)),
        [Rig.Body] = Strike(new(Angle: 5), new(Angle: -3)),
        ["head"] = Strike(new(X: -3, Angle: 17), new(X: 5, Angle: -12)),
        ["weapon"] = Strike(new(Angle: 14), new(Angle: -14)),
        ["offhand"] = Strike(new(Angle: 12), new(Angle: -12)),
        ["back"] = Strike(new(Angle: -12), new(Angle: 10)),
        ["wing"] = Strike(new(Tall: 0.2f), new(Tall: -0.35f)),
        ["legFront"] = Strike(Pose.Rest, new(Angle: 16)),
        ["legBack"] = Strike(Pose.Rest, new(Angle: -18)),
    };

    /// <summary>
    /// Four moves: wind up until 65% of the delay, hit at the delay, run past the hit for 0.08
    /// seconds, then return to rest. With a delay of 0.5 the keys lie at about 0, 0.39, 0.60, 0.69
    /// and 1. The delay must be above 0 for the first three to differ.
    /// </summary>
    private Track Strike(Pose windUp, Pose hit, float overshoot = 0.15f) => Clip.Keys(
        new(0, Pose.Rest),
        new(Share(attackDelay * 0.65f), windUp, Ease.OutQuad),
        new(Share(attackDelay), hit, Ease.InQuad),
        new(Share(attackDelay + 0.08f), hit * (1 + overshoot), Ease.OutQuad),
        new(1, Pose.Rest));

    /// <summary>
    /// Has no wind-up key: the part moves straight into its aim, reached at the delay, and the kick
    /// peaks 0.07 seconds later. With a delay of 0.5 that is at about 0.60 and 0.68 of the clip.
    /// </summary>
    private Track Release(Pose aim, Pose kick) => Clip.Keys(
        new(0, Pose.Rest),
        new(Share(attackDelay), aim, Ease.OutCubic),
        new(Share(attackDelay + 0.07f), kick, Ease.OutCubic),
        new(1, Pose.Rest));

    /// <summary>
    /// Converts seconds from the start of the clip into the 0 to 1 scale of the keys.
    /// </summary>
    private float Share(float seconds) => seconds / Seconds;
}
