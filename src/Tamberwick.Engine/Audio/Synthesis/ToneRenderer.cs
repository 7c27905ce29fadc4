/*
 * Builds a tone by summing its main wave and overtones, then distorts, filters and shapes the sum
 * in place. Distortion precedes the filters so that they also act on the harmonics it adds, and
 * the envelope comes last because it silences the ends and scales the peak to 1. Overtone levels,
 * clang and envelope all follow Decayed, the share of the decay that has passed.
 */
namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>Turns one tone into mono samples that begin and end in silence and peak at 1.</summary>
internal sealed class ToneRenderer(Tone tone, float frequency, float noteLength, int seed)
{
    // Glides are worked out once for this many samples, which is still too often to hear.
    private const int Block = 16;
    private const float SampleTime = 1f / Mixer.SampleRate;

    /// <summary>
    /// A sustained tone waits for its note to end, but a note shorter than attack and hold does not
    /// cut them off.
    /// </summary>
    private readonly float decayStart = Math.Max(tone.Attack + tone.Hold, tone.Sustained ? noteLength : 0);

    private float Duration => decayStart + tone.Decay;

    public float[] Render()
    {
        var samples = new float[Synthesiser.ToFrames(Duration)];
        AddWave(samples, multiple: 1, rank: 0);
        for (var i = 0; i < tone.Overtones.Length; i++)
            AddWave(samples, tone.Overtones[i], rank: i + 1);

        if (tone.Drive > 0)
            Distort(samples);
        ApplyFilter(samples, tone.LowPass, bands => bands.Low);
        ApplyFilter(samples, tone.BandPass, bands => bands.Band);
        ApplyFilter(samples, tone.HighPass, bands => bands.High);
        ApplyEnvelope(samples);
        return samples;
    }

    private void AddWave(float[] samples, float multiple, int rank)
    {
        var oscillator = new Oscillator(tone.Wave, seed + rank);
        var modulator = new Oscillator(Wave.Sine, seed);
        var (step, level, clang) = (0f, 0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
            {
                var time = i * SampleTime;
                var pitch = frequency * multiple * Glide(tone.Pitch, time) * (1 + tone.Vibrato.At(time));
                // The cap stays below half a cycle a sample, the highest pitch that samples can
                // carry.
                step = Math.Min(pitch * SampleTime, 0.45f);
                // The second overtone starts at 1/3 and falls to e^-4 of that, while the main
                // wave, at rank 0, stays at 1.
                level = MathF.Exp(-2 * rank * Decayed(time)) / (1 + rank);
                // Dividing by tau turns a depth in radians into the cycles that the oscillator's
                // bend takes.
                clang = tone.Clang.Depth / MathF.Tau * MathF.Exp(-3 * Decayed(time));
            }

            samples[i] += level * oscillator.Next(step, clang > 0 ? clang * modulator.Next(step * tone.Clang.Rate) : 0);
        }
    }

    private void Distort(float[] samples)
    {
        foreach (ref var sample in samples.AsSpan())
            sample = MathF.Tanh(sample * tone.Drive);
    }

    private void ApplyFilter(float[] samples, float[] cutOffs, Func<(float Low, float Band, float High), float> pick)
    {
        if (cutOffs.Length == 0)
            return;

        var filter = new Filter();
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
                filter.Tune(Glide(cutOffs, i * SampleTime), tone.Resonance);
            samples[i] = pick(filter.Next(samples[i]));
        }
    }

    private void ApplyEnvelope(float[] samples)
    {
        // Starting above zero keeps a silent tone from dividing by zero below.
        var peak = 1e-9f;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * SampleTime;
            var rise = Math.Min(1, time / tone.Attack);
            var decayed = Decayed(time);
            // The exponential alone would end at about 3 percent, so the second factor brings it
            // down to zero.
            var fall = MathF.Exp(-3.5f * decayed) * (1 - decayed);
            samples[i] *= rise * rise * (3 - 2 * rise) * fall * (1 + tone.Tremolo.At(time));
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        Synthesiser.Scale(samples, 1 / peak);
    }

    private float Decayed(float time) => Math.Clamp((time - decayStart) / tone.Decay, 0, 1);

    // The ear hears ratios, so the way from one point to the next is geometric.
    private float Glide(float[] points, float time)
    {
        if (points.Length < 2)
            return points.FirstOrDefault(1);

        var way = Math.Min(1, time / (tone.Sweep > 0 ? tone.Sweep : Duration)) * (points.Length - 1);
        // Stopping one short of the last point lets way - from reach 1 at the end. Halfway from
        // 200 to 800 gives 200 * 4^0.5 = 400.
        var from = Math.Min((int)way, points.Length - 2);
        return points[from] * MathF.Pow(points[from + 1] / points[from], way - from);
    }
}
