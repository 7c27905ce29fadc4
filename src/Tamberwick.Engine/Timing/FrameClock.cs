namespace Tamberwick.Engine.Timing;

/// <summary>Turns the real length of frames into game time and physics steps.</summary>
internal sealed class FrameClock
{
    // After a stall the game slows down for a frame rather than leaping ahead.
    private const float LongestFrame = 0.1f;

    private double unsimulated;

    public double Now { get; private set; }
    public float Delta { get; private set; }
    public double Unscaled { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public float FixedDelta { get; set; } = Time.DefaultFixedDelta;
    public long Frame { get; private set; }

    /// <summary>How much of the time up to the next physics step has passed, from 0 to 1.</summary>
    public float ShareOfNextStep => (float)(unsimulated / FixedDelta);

    public void Advance(float realSeconds)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Unscaled += UnscaledDelta;
        Now += Delta;
        unsimulated += Delta;
    }

    public bool TakePhysicsStep()
    {
        if (unsimulated < FixedDelta)
            return false;
        unsimulated -= FixedDelta;
        return true;
    }
}
