using Tamberwick.Engine.Audio;

namespace Tamberwick.Engine.Tests.Audio;

public class PackedSamplesTests
{
    // Music is made louder than full scale and turned down as it plays, so its peak is well above 1.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(3.4f)]
    public void A_clip_keeps_every_sample_within_a_step_of_its_peak_and_its_silences_exact(float peak)
    {
        float[] samples =
        [
            0, .. Enumerable.Range(0, 4800).Select(i => peak * MathF.Sin(i * 0.013f) * (i % 2 == 0 ? 1 : -0.6f)), 0,
        ];
        var packed = new PackedSamples(samples);

        Assert.Equal(samples.Length, packed.Count);
        Assert.All(samples.Zip(packed), pair => Assert.Equal(pair.First, pair.Second, peak / short.MaxValue));
        Assert.Equal(samples.Max(Math.Abs), packed.Max(Math.Abs), peak / short.MaxValue);
        Assert.Equal(0, packed[0]);
        Assert.Equal(0, packed[^1]);
        Assert.All(new PackedSamples(new float[6]), sample => Assert.Equal(0, sample));
    }
}
