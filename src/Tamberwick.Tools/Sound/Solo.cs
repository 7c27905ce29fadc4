using Tamberwick.Engine.Audio;

namespace Tamberwick.Tools.Sound;

/// <summary>One clip played alone through a mixer of its own, as its source would play it.</summary>
public sealed record Solo(string Name, float PeakDb, float LoudnessDb, int Clicks, int SeamClicks)
{
    private const int Stretch = 1024;

    /// <summary>Plays a clip once, to its end.</summary>
    public static Solo Once(string name, AudioClip clip, float volume)
    {
        var heard = Play(clip, volume, loop: false, clip.Frames + Mixer.SampleRate / 10);
        return new(name, Meter.PeakDb(heard), Meter.LoudestMoment(heard), Meter.Clicks(heard).Count, 0);
    }

    /// <summary>Plays a looping clip past its end, and counts apart the clicks around the seam.</summary>
    public static Solo Looped(string name, AudioClip clip, float volume)
    {
        var heard = Play(clip, volume, loop: true, clip.Frames + Mixer.SampleRate);
        var clicks = Meter.Clicks(heard, goesOn: true);
        var seam = clicks.Count(frame => Math.Abs(frame - clip.Frames) < Stretch);
        return new(name, Meter.PeakDb(heard), Meter.Loudness(heard), clicks.Count - seam, seam);
    }

    public override string ToString() =>
        $"{Name,-26} peak {PeakDb,6:0.0} dB  loudness {LoudnessDb,6:0.0} dB  clicks {Clicks}"
        + (SeamClicks > 0 ? $", {SeamClicks} at the loop" : "");

    private static float[] Play(AudioClip clip, float volume, bool loop, int frames)
    {
        var mixer = new Mixer();
        var source = new AudioSource(mixer) { Volume = volume, Loop = loop, Clip = clip };
        clip.Render();
        mixer.Mix(new float[2 * Stretch]);
        if (loop)
            source.Play();
        else
            source.PlayOneShot(clip);

        var heard = new float[2 * (frames / Stretch + 1) * Stretch];
        for (var at = 0; at < heard.Length; at += 2 * Stretch)
            mixer.Mix(heard.AsSpan(at, 2 * Stretch));
        return heard;
    }
}
