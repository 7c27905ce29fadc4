namespace Tamberwick.Engine.Audio;

/// <summary>One playing of a clip. Its gain only ever glides, because a jump would be heard as a click.</summary>
internal struct Voice(AudioSource source, AudioClip clip, bool isOneShot)
{
    private const float FadeSeconds = 0.008f;

    private int position;
    private float gain;
    private float fade = 1;

    public readonly AudioSource Source => source;

    public readonly AudioClip Clip => clip;

    public readonly bool IsOneShot => isOneShot;

    public bool HasBegun { get; private set; }

    public bool IsStopping { get; set; }

    /// <summary>Adds the next stretch to the output, and tells whether there is more to come.</summary>
    public bool MixInto(Span<float> output, float masterVolume)
    {
        if (!clip.IsRendered)
        {
            clip.RenderInBackground();
            return true;
        }

        const float step = 1 / (FadeSeconds * Mixer.SampleRate);
        var samples = clip.Render();
        var target = source.Gain * masterVolume;
        if (!HasBegun)
            (gain, HasBegun) = (target, true);

        for (var i = 0; i < output.Length; i += 2)
        {
            if (IsStopping && (fade -= step) <= 0)
                return false;

            gain += Math.Clamp(target - gain, -step, step);
            output[i] += samples[position++] * gain * fade;
            output[i + 1] += samples[position++] * gain * fade;
            if (position < samples.Length)
                continue;
            if (isOneShot || !source.Loop)
                return false;
            position = 0;
        }

        return true;
    }
}
