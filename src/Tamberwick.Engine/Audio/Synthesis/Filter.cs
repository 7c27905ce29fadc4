/*
 * Splits a signal into low, band and high parts, a sample per call of Next. Tune leaves the two
 * states alone, so the sound runs on through a change. A copy of the struct continues with states
 * of its own.
 */
namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off moves.</summary>
internal struct Filter
{
    private float slope;
    private float damping;
    private float scale;
    private float bandState;
    private float lowState;

    public Filter(float cutOff) => Tune(cutOff, resonance: 0.7f);

    public void Tune(float cutOff, float resonance)
    {
        slope = MathF.Tan(MathF.PI * cutOff / Mixer.SampleRate);
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        // Solved so that high equals input - damping * band - low within the same sample.
        var high = (input - (damping + slope) * bandState - lowState) * scale;
        var band = slope * high + bandState;
        var low = slope * band + lowState;
        bandState = band + slope * high;
        lowState = low + slope * band;
        return (low, band, high);
    }
}
