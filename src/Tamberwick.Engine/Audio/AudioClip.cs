namespace Tamberwick.Engine.Audio;

/// <summary>A sound of known length whose samples are only made once somebody is listening, and then kept packed.</summary>
public sealed class AudioClip(string name, int frames, Func<float[]> render, bool isLoop = false)
{
    private readonly Lazy<PackedSamples> samples = new(() => new PackedSamples(render()));
    private bool ordered;

    public string Name => name;

    public int Frames => frames;

    /// <summary>Whether it was made to start over at its end without a seam, and so has no ending of its own.</summary>
    public bool IsLoop => isLoop;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)frames / Mixer.SampleRate;

    public bool IsRendered => samples.IsValueCreated;

    /// <summary>The interleaved stereo samples. The first call makes them, which can take a while.</summary>
    public PackedSamples Render() => samples.Value;

    internal void RenderInBackground()
    {
        if (!Interlocked.Exchange(ref ordered, true))
            Task.Run(Render);
    }
}
