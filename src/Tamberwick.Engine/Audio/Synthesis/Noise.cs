namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>White noise from a seed, so that a sound comes out the same every time.</summary>
internal struct Noise(int seed)
{
    private uint state = (uint)seed * 2654435761u | 1;

    /// <summary>The next value, from -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (int)state / (float)int.MaxValue;
    }
}
