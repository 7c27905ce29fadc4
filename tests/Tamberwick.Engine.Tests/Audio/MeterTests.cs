/*
 * Checks Meter's clicks, peak and loudness against half-second sounds whose faults are known
 * beforehand. Make builds each sound from the name given in the test data, so a name there must
 * match its switch word for word. One test measures what a Mixer puts out instead, which ties the
 * meter to the playback code.
 */
using Tamberwick.Engine.Audio;

namespace Tamberwick.Engine.Tests.Audio;

public sealed class MeterTests
{
    private const int Frames = Mixer.SampleRate / 2;

    /// <summary>
    /// A frame of -1 stands for no click at all. Frames itself, one past the last index, is where a
    /// sound that breaks off drops to silence.
    /// </summary>
    [Theory]
    [InlineData("a tone that fades in and out", -1)]
    [InlineData("noise that fades in and out", -1)]
    [InlineData("a low buzz whose every wave ends in a drop", -1)]
    [InlineData("a tone that starts on its crest", 0)]
    [InlineData("a tone cut off halfway through a wave", Frames)]
    [InlineData("a tone with a step in it", Frames / 2)]
    [InlineData("a tone with an inaudible step in it", -1)]
    public void A_click_is_found_where_the_sound_jumps_and_nowhere_else(string sound, int frame)
    {
        var clicks = Meter.Clicks(Make(sound));
        Assert.Equal(frame < 0 ? [] : [frame], clicks);
    }

    [Fact]
    public void A_sound_that_goes_on_past_the_recording_does_not_click_at_its_end()
    {
        var cut = Make("a tone cut off halfway through a wave");
        Assert.Empty(Meter.Clicks(cut, goesOn: true));
    }

    [Fact]
    public void Peak_and_loudness_follow_the_level()
    {
        var tone = Make("a tone that fades in and out");
        var quieter = tone.Select(sample => sample / 4).ToArray();

        // The tone peaks at 0.5, which is -6.02 dB, and a quarter of any level is 12.04 dB less.
        Assert.Equal(-6.02f, Meter.PeakDb(tone), 0.05f);
        Assert.Equal(Meter.Loudness(tone) - 12.04f, Meter.Loudness(quieter), 0.05f);
        Assert.InRange(Meter.LoudestMoment(tone), Meter.Loudness(tone), Meter.Loudness(tone) + 1);
    }

    [Fact]
    public void A_mixer_that_stops_mid_wave_does_not_click()
    {
        var mixer = new Mixer();
        var tone = Make("a tone that starts on its crest");
        var clip = new AudioClip("tone", Frames, () => tone);
        clip.Render();
        var source = new AudioSource(mixer) { Clip = clip, Loop = true };
        var heard = new float[2 * Frames];

        // The spans count floats, two to a frame: one frame of silence, Frames / 2 of tone, and
        // the rest after Stop. Both the start and the stop fall near a crest.
        mixer.Mix(heard.AsSpan(0, 2));
        source.Play();
        mixer.Mix(heard.AsSpan(2, Frames));
        source.Stop();
        mixer.Mix(heard.AsSpan(2 + Frames));

        Assert.Empty(Meter.Clicks(heard));
    }

    private static float[] Make(string sound)
    {
        var noise = new Random(1);
        var stereo = new float[2 * Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            // Half a second at 440 Hz holds 220 whole waves, so the cosine ends near its crest and
            // the cut-off tone falls from about 0.5 to nothing.
            var phase = 2 * MathF.PI * 440 * frame / Mixer.SampleRate;
            var fade = MathF.Min(1, MathF.Min(frame, Frames - frame) / 2400f);
            stereo[2 * frame] = stereo[2 * frame + 1] = sound switch
            {
                "a tone that fades in and out" => 0.5f * fade * MathF.Sin(phase),
                "noise that fades in and out" => 0.5f * fade * (2 * noise.NextSingle() - 1),
                "a low buzz whose every wave ends in a drop" => 0.5f * fade * (frame * 80f / Mixer.SampleRate % 1),
                "a tone that starts on its crest" => 0.5f * MathF.Min(1, (Frames - frame) / 2400f) * MathF.Cos(phase),
                "a tone cut off halfway through a wave" => 0.5f * MathF.Min(1, frame / 2400f) * MathF.Cos(phase),
                "a tone with a step in it" => fade * (0.5f * MathF.Sin(phase) + (frame >= Frames / 2 ? 0.1f : 0)),
                _ => fade * (0.5f * MathF.Sin(phase) + (frame >= Frames / 2 ? 0.002f : 0)),
            };
        }

        return stereo;
    }
}
