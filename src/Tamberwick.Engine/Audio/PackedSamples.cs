using System.Collections;

namespace Tamberwick.Engine.Audio;

/// <summary>
/// A clip's samples in 16 bits, scaled to its own peak: half the memory of floats, and a step of 1/32767 of the peak,
/// some 90 dB below anything heard.
/// </summary>
public sealed class PackedSamples : IReadOnlyList<float>
{
    private const float Steps = short.MaxValue;

    private readonly short[] values;

    public PackedSamples(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs(sample));

        Scale = peak > 0 ? peak / Steps : 1;
        values = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            values[i] = (short)MathF.Round(samples[i] / Scale);
    }

    /// <summary>What one step of a value is worth.</summary>
    public float Scale { get; }

    /// <summary>The samples as steps, to be multiplied by <see cref="Scale"/>.</summary>
    public ReadOnlySpan<short> Values => values;

    public int Count => values.Length;

    public float this[int index] => values[index] * Scale;

    public IEnumerator<float> GetEnumerator()
    {
        foreach (var value in values)
            yield return value * Scale;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
