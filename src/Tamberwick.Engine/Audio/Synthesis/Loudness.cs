namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>How loud samples seem, in decibels below full scale: bass counts for less, treble for more.</summary>
internal static class Loudness
{
    /// <summary>The loudness of the loudest stretch of so many frames.</summary>
    public static float Of(float[] stereo, int window)
    {
        var energy = new double[stereo.Length / 2];
        for (var channel = 0; channel < 2; channel++)
        {
            Filter bass = new(60), treble = new(1500);
            for (var frame = 0; frame < energy.Length; frame++)
            {
                var sample = bass.Next(stereo[2 * frame + channel]).High;
                var (low, band, high) = treble.Next(sample);
                var heard = low + 1.8f * band + 1.58f * high;
                energy[frame] += heard * heard;
            }
        }

        var (sum, loudest) = (0.0, 1e-12);
        for (var frame = 0; frame < energy.Length; frame++)
        {
            sum += energy[frame] - (frame >= window ? energy[frame - window] : 0);
            loudest = Math.Max(loudest, sum);
        }

        return (float)(10 * Math.Log10(loudest / window));
    }
}
