namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>Makes one raw wave at a pitch that may change from sample to sample.</summary>
internal struct Oscillator(Wave wave, int seed)
{
    private Noise noise = new(seed);
    private float phase;

    /// <param name="step">The share of a cycle that one sample takes.</param>
    /// <param name="bend">How many cycles to read ahead of the true phase.</param>
    public float Next(float step, float bend = 0)
    {
        phase = Wrap(phase + step);
        var at = Wrap(phase + bend);
        return wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * at),
            Wave.Triangle => 1 - 4 * Math.Abs(Wrap(at + 0.25f) - 0.5f),
            Wave.Square => Saw(Wrap(at + 0.5f), step) - Saw(at, step),
            Wave.Saw => Saw(at, step),
            _ => noise.Next(),
        };
    }

    private static float Wrap(float cycles) => cycles - MathF.Floor(cycles);

    // The jump is rounded over the two samples beside it: a sharp one would alias into sour tones.
    private static float Saw(float at, float step)
    {
        var after = Math.Max(0, 1 - at / step);
        var before = Math.Max(0, 1 - (1 - at) / step);
        return 2 * at - 1 + after * after - before * before;
    }
}
