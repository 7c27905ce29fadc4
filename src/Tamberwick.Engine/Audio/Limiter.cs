namespace Tamberwick.Engine.Audio;

/// <summary>Turns the mix down just before a peak would clip, and lets it back up slowly.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.88f;
    private const int LookAhead = 96;
    private const float Release = 1 - 1 / (0.25f * Mixer.SampleRate);

    private readonly (float Left, float Right, float Cut)[] delayed = new (float, float, float)[LookAhead];
    private int next;
    private float peak;
    private double totalCut;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            var (left, right) = (stereo[i], stereo[i + 1]);
            peak = Math.Max(Math.Max(Ceiling, peak * Release), Math.Max(Math.Abs(left), Math.Abs(right)));

            // Averaging the cut over the delay eases it in, and has all of it in place when the peak comes out.
            var cut = 1 - Ceiling / peak;
            var oldest = delayed[next];
            var gain = (float)(1 - totalCut / LookAhead);
            (stereo[i], stereo[i + 1]) = (oldest.Left * gain, oldest.Right * gain);

            totalCut += (double)cut - oldest.Cut;
            delayed[next] = (left, right, cut);
            next = (next + 1) % LookAhead;
        }
    }
}
