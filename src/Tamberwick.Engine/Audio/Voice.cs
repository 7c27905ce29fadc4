namespace Tamberwick.Engine.Audio;

/// <summary>One playing of a clip. Its gain only ever glides, because a jump would be heard as a click.</summary>
internal struct Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    private const int FadeFrames = Mixer.SampleRate / 100;

    private int position;
    private int glideLeft;
    private float gain;
    private float target;
    private float step;

    public readonly AudioSource Source => source;

    public readonly AudioClip Clip => clip;

    public readonly bool IsOneShot => isOneShot;

    public bool HasBegun { get; private set; }

    public bool IsStopping { get; set; }

    private readonly bool Loops => !isOneShot && source.Loop;

    /// <summary>Adds the next stretch to the output, and tells whether there is more to come.</summary>
    public bool MixInto(Span<float> output, float masterVolume)
    {
        if (!clip.IsRendered)
        {
            clip.RenderInBackground();
            return true;
        }

        GlideTo(IsStopping ? 0 : source.Gain * masterVolume);

        // A loop has no quiet beginning of its own, so it fades in. Anything else keeps its attack.
        if (!HasBegun && !Loops)
            glideLeft = 0;
        HasBegun = true;

        var packed = clip.Render();
        var samples = packed.Values;
        var scale = packed.Scale;
        for (var i = 0; i < output.Length; i += 2)
        {
            if (glideLeft > 0)
                glideLeft--;
            else if (IsStopping)
                return false;

            gain = target - step * glideLeft;
            output[i] += samples[position++] * scale * gain;
            output[i + 1] += samples[position++] * scale * gain;
            if (position < samples.Length)
                continue;
            if (!Loops)
                return false;
            position = 0;
        }

        return true;
    }

    private void GlideTo(float wanted)
    {
        if (wanted != target)
            (target, step, glideLeft) = (wanted, (wanted - gain) / FadeFrames, FadeFrames);
    }
}
