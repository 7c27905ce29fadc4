using Tamberwick.Engine.Audio.Synthesis;

namespace Tamberwick.Engine.Audio;

/// <summary>Measures finished sound: how high it peaks, how loud it seems and where it clicks.</summary>
public static class Meter
{
    // The length over which a moment's loudness is judged.
    private const float MomentSeconds = 0.4f;
    private const int OwnEdge = 4;

    // A click leaves the course twice as far as anything around it does, and far enough to be heard.
    private const float ClickRatio = 2;
    private const float QuietestClick = 0.004f;

    /// <summary>The highest sample, in decibels below full scale.</summary>
    public static float PeakDb(ReadOnlySpan<float> stereo)
    {
        var peak = 1e-9f;
        foreach (var sample in stereo)
            peak = Math.Max(peak, Math.Abs(sample));
        return ToDb(peak);
    }

    /// <summary>The weighted loudness of the whole, in decibels below full scale.</summary>
    public static float Loudness(float[] stereo) =>
        stereo.Length < 2 ? float.NegativeInfinity : Synthesis.Loudness.Of(stereo, stereo.Length / 2);

    /// <summary>The loudness of the loudest moment.</summary>
    public static float LoudestMoment(float[] stereo) =>
        stereo.Length < 2
            ? float.NegativeInfinity
            : Synthesis.Loudness.Of(stereo, Math.Min(stereo.Length / 2, Synthesiser.ToFrames(MomentSeconds)));

    /// <summary>The frames at which the sound leaves its course by far more than it wavers around them.</summary>
    /// <remarks>
    /// Each sample is foretold from the slope of the two before it: a smooth wave of any pitch or level keeps close to
    /// that, and noise misses it everywhere alike, while a click misses it once and by far. Silence counts as lying
    /// before, and unless <paramref name="goesOn"/> after, so that a sound that starts or stops abruptly clicks too.
    /// </remarks>
    public static List<int> Clicks(ReadOnlySpan<float> stereo, bool goesOn = false)
    {
        var frames = stereo.Length / 2;
        var misses = new float[goesOn ? frames : frames + 1];
        for (var channel = 0; channel < 2; channel++)
        {
            var (before, beforeThat) = (0f, 0f);
            for (var frame = 0; frame < misses.Length; frame++)
            {
                var now = frame < frames ? stereo[2 * frame + channel] : 0;
                misses[frame] = Math.Max(misses[frame], Math.Abs(now - (2 * before - beforeThat)));
                (before, beforeThat) = (now, before);
            }
        }

        // Beside the sample itself lie the few that round off its own edge. Past them, within the wave of the lowest
        // buzz, lie its other edges.
        var reach = Mixer.SampleRate / 30;
        var width = reach - OwnEdge;
        var widest = WidestIn(misses, width);
        List<int> clicks = [];
        for (var i = 0; i < misses.Length; i++)
        {
            if (misses[i] < QuietestClick)
                continue;

            var left = i - reach >= 0 ? widest[i - reach] : Widest(misses, Math.Max(0, i - reach), i - OwnEdge);
            var right = i + OwnEdge + 1 < widest.Length
                ? widest[i + OwnEdge + 1]
                : Widest(misses, i + OwnEdge + 1, misses.Length);
            if (misses[i] > ClickRatio * Math.Max(left, right) && (clicks.Count == 0 || i - clicks[^1] > reach))
                clicks.Add(i);
        }

        return clicks;
    }

    /// <summary>For every start, the largest of so many values from there on.</summary>
    private static float[] WidestIn(float[] values, int width)
    {
        var widest = new float[Math.Max(0, values.Length - width + 1)];
        var candidates = new LinkedList<int>();
        for (var i = 0; i < values.Length; i++)
        {
            while (candidates.Count > 0 && values[candidates.Last!.Value] <= values[i])
                candidates.RemoveLast();
            candidates.AddLast(i);
            if (candidates.First!.Value <= i - width)
                candidates.RemoveFirst();
            if (i >= width - 1)
                widest[i - width + 1] = values[candidates.First.Value];
        }

        return widest;
    }

    private static float Widest(float[] values, int from, int to)
    {
        var widest = 0f;
        for (var i = from; i < to; i++)
            widest = Math.Max(widest, values[i]);
        return widest;
    }

    public static float ToDb(float level) => 20 * MathF.Log10(Math.Max(level, 1e-9f));
}
