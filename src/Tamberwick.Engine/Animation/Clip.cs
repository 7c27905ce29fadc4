namespace Tamberwick.Engine.Animation;

/// <summary>A part's pose when a share of its clip has been played.</summary>
public delegate Pose Track(float share);

/// <summary>A pose at a share of a clip, and the way the part moves into it.</summary>
public readonly record struct Key(float At, Pose Pose, Ease Ease = Ease.InOutSine);

/// <summary>One motion of a rig: a track for each part that moves. A rig need not have all of those parts.</summary>
public sealed class Clip(float seconds, bool loops = false)
{
    private readonly Dictionary<string, Track> tracks = [];

    public float Seconds => seconds;
    public bool Loops => loops;

    public Track this[string part]
    {
        set => tracks[part] = value;
    }

    /// <summary>A track through keys in order of time. It holds still before the first and after the last.</summary>
    public static Track Keys(params Key[] keys) => share =>
    {
        var next = 0;
        while (next < keys.Length && keys[next].At <= share)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Pose;

        var (from, to) = (keys[next - 1], keys[next]);
        return Pose.Lerp(from.Pose, to.Pose, to.Ease.At((share - from.At) / (to.At - from.At)));
    };

    public Pose PoseOf(string part, float normalizedTime) =>
        tracks.TryGetValue(part, out var track)
            ? track(loops ? normalizedTime % 1 : Math.Min(normalizedTime, 1))
            : Pose.Rest;
}
