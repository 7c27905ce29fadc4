/*
 * Supplies looping clips for standing and moving, picked by gait through Idle and Moving. A clip
 * maps part names to tracks, and a track turns t, the share of the loop from 0 to 1, into an
 * offset from the drawn pose. Each track ends the loop in the pose it began with, so the repeat
 * does not jump. The clips are static, so callers with the same gait get the same instance.
 */
namespace Tamberwick.Game.Content.Looks;

public enum Gait { Walk, Hop, Fly, Trot }

/// <summary>The loops in which figures stand and move. Idling starts from the pose that cards show.</summary>
public static class Gaits
{
    /// <summary>
    /// Each track is 0 at t = 0, so the loop opens on the drawn pose. For that, Trailing subtracts
    /// Wave(-0.12), which shifts its range to about -0.32 to 1.68.
    /// </summary>
    private static readonly Clip breathe = new(1.6f, loops: true)
    {
        [Rig.Root] = t => Pose.Squash(0.018f * Wave(t)),
        [Rig.Body] = t => new(Y: -1.2f * Wave(t)),
        ["head"] = t => new(Y: -Trailing(t), Angle: 1.5f * Trailing(t)),
        ["weapon"] = t => new(Angle: -3.5f * Trailing(t)),
        ["offhand"] = t => new(Angle: 3 * Trailing(t)),
        ["back"] = t => new(Angle: 3 * Trailing(t)),
        ["wing"] = t => new(Angle: 4 * Trailing(t)),
    };

    private static readonly Clip wobble = new(1.1f, loops: true)
    {
        [Rig.Root] = t => Pose.Squash(0.055f * Wave(t)),
        ["head"] = t => new(Angle: 3 * Trailing(t)),
        ["weapon"] = t => new(Angle: -5 * Trailing(t)),
    };

    /// <summary>
    /// The root bobs twice per loop, once for each step: it is 4 up at t = 0, as the legs swing
    /// through the middle, and at 0 when they are at full stride at t = 0.25.
    /// </summary>
    private static readonly Clip walk = new(0.52f, loops: true)
    {
        [Rig.Root] = t => new Pose(Y: 4 * Bounce(t)) + Pose.Squash(0.04f - 0.07f * Bounce(t)),
        [Rig.Body] = t => new(Angle: -4 + 2.5f * Wave(t)),
        ["legFront"] = t => Stride(t, reach: 1) + new Pose(X: -3),
        ["legBack"] = t => Stride(t + 0.5f, reach: 1) + new Pose(X: 3),
        ["head"] = t => new(Y: -1.5f * Wave(2 * t), Angle: 2 - 2.5f * Wave(t - 0.1f)),
        ["weapon"] = t => new(Angle: 4 - 9 * Wave(t - 0.08f)),
        ["offhand"] = t => new(Angle: 13 * Wave(t - 0.08f)),
        ["back"] = t => new(Angle: -5 + 5 * Wave(2 * t - 0.2f)),
        ["wing"] = t => new(Angle: 6 * Wave(2 * t - 0.2f)),
    };

    private static readonly Clip trot = new(0.4f, loops: true)
    {
        [Rig.Root] = t => new(Y: 3 + 3 * Wave(t), Angle: 3 * Wave(t + 0.25f)),
        [Rig.Body] = t => new(Y: 1.2f * Wave(t - 0.15f)),
        ["legFront"] = t => Stride(t, reach: 0.55f),
        ["legBack"] = t => Stride(t + 0.5f, reach: 0.55f),
        ["head"] = t => new(Angle: -4 * Wave(t + 0.1f)),
        ["weapon"] = t => new(Angle: -4 * Wave(t + 0.15f)),
        ["offhand"] = t => new(Angle: 6 * Wave(t)),
        ["back"] = t => new(Angle: 10 * Wave(t - 0.15f)),
    };

    /// <summary>
    /// Crouches until 0.14, peaks at 0.56 and is back at height 0 by 0.88. The last key repeats the
    /// first to close the loop, so change both together.
    /// </summary>
    private static readonly Clip hop = new(0.6f, loops: true)
    {
        [Rig.Root] = Clip.Keys(
            new(0, Pose.Squash(0.1f)),
            new(0.14f, Pose.Squash(0.22f)),
            new(0.3f, new(Y: 12, Angle: 5, Wide: -0.13f, Tall: 0.17f), Ease.InQuad),
            new(0.56f, new(Y: 24), Ease.OutQuad),
            new(0.88f, new(Angle: -5, Wide: -0.07f, Tall: 0.09f), Ease.InQuad),
            new(1, Pose.Squash(0.1f), Ease.Linear)),
        ["legFront"] = t => new(Angle: 16 * float.SinPi(t)),
        ["legBack"] = t => new(Angle: -22 * float.SinPi(t)),
        ["head"] = t => new(Angle: 5 * Wave(t)),
        ["weapon"] = t => new(Angle: -14 * Wave(t)),
        ["offhand"] = t => new(Angle: 14 * Wave(t)),
    };

    private static readonly Clip hover = Flight(seconds: 1.4f, lean: 0, beats: 2);
    private static readonly Clip fly = Flight(seconds: 1, lean: 9, beats: 3);

    public static Clip Idle(Gait gait) => gait switch { Gait.Fly => hover, Gait.Hop => wobble, _ => breathe };

    public static Clip Moving(Gait gait) =>
        gait switch { Gait.Fly => fly, Gait.Hop => hop, Gait.Trot => trot, _ => walk };

    /// <summary>
    /// The root's height starts at lean / 2, since Wave(0.25) is 1: 0 for hover, which opens at
    /// rest, and 4.5 for fly. The wings fold a whole number of times per loop, or they would snap
    /// at its end.
    /// </summary>
    private static Clip Flight(float seconds, float lean, int beats) => new(seconds, loops: true)
    {
        [Rig.Root] = t => new(Y: 4 - 4 * Wave(t + 0.25f) + lean / 2, Angle: -lean + 1.5f * Wave(t)),
        ["wing"] = t => new Pose(Wide: -0.14f, Tall: -0.5f) * float.Abs(float.SinPi(beats * t)),
        ["legFront"] = t => new(Angle: -lean + 6 * Trailing(t)),
        ["legBack"] = t => new(Angle: -2 * lean + 8 * Trailing(t)),
        ["head"] = t => new(Angle: lean / 2 - 2 * Trailing(t)),
        ["weapon"] = t => new(Angle: lean / 2 - 5 * Trailing(t)),
        ["offhand"] = t => new(Angle: 7 * Trailing(t)),
        ["back"] = t => new(Angle: 6 * Trailing(t)),
    };

    // A foot is lifted only on its way forward.
    private static Pose Stride(float t, float reach) =>
        new Pose(X: 5 * Wave(t), Y: 5 * Math.Max(0, Wave(t + 0.25f)), Angle: 27 * Wave(t)) * reach;

    private static float Wave(float turns) => float.SinPi(2 * turns);

    // Loose parts follow the body a little late.
    private static float Trailing(float turns) => Wave(turns - 0.12f) - Wave(-0.12f);

    /// <summary>
    /// The absolute value halves the period: 1 at t = 0, 0 at 0.25 and 1 again at 0.5.
    /// </summary>
    private static float Bounce(float turns) => float.Abs(Wave(turns + 0.25f));
}
