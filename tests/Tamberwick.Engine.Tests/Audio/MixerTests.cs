/*
 * Exercises playback by mixing into a buffer and looking at the numbers. Steady makes clips of one
 * constant level, so levels simply add up and the sum at a frame shows what is playing. Listen is
 * the clock: playback moves on only when it mixes, by 2,000 frames unless told otherwise, and a
 * change made between two calls is heard from the next one.
 */
using Tamberwick.Engine.Audio;

namespace Tamberwick.Engine.Tests.Audio;

public sealed class MixerTests
{
    private readonly Mixer mixer = new();
    private readonly AudioSource source;

    public MixerTests() => source = new AudioSource(mixer);

    [Theory]
    [InlineData("stop", 0)]
    [InlineData("mute", 0)]
    [InlineData("halve the master volume", 0.25f)]
    [InlineData("restart", 0.5f)]
    [InlineData("switch to a quiet clip at full volume", 0.2f)]
    public void A_change_glides_to_its_new_level(string change, float level)
    {
        (source.Clip, source.Volume, source.Loop) = (Steady(5, frames: 1000), 0.1f, true);
        source.Play();
        var before = Listen();

        Change(change);
        float[] heard = [.. before, .. Listen()];

        Assert.Equal(0.5f, before[^1], 0.001f);
        Assert.Equal(level, heard[^1], 0.001f);
        // The cap catches the loud clip being raised by the quiet clip's volume, 5 × 1 instead of
        // 5 × 0.1. Steps of at most 0.002 a frame mean that a drop from 0.5 to 0 takes 250 frames
        // or more, for which the 2,000 heard leave room.
        Assert.InRange(heard.Max(), 0, 0.501f);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.002f);
    }

    [Fact]
    public void One_shots_overlap_and_end_but_copies_begun_together_sound_once()
    {
        var clip = Steady(0.1f, frames: 3000);
        source.Loop = true;
        // A one-shot played before the first mix is dropped, so the mixer has to be running before
        // the clips are started.
        Listen();

        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        Assert.Equal(0.1f, Listen()[^1], 0.001f);
        source.PlayOneShot(clip);
        // Here the first copy is 2,500 frames in and the later one 500, so both 3,000-frame clips
        // sound: 0.1 + 0.1. The last frame of the next call is past the end of both, although the
        // source loops.
        Assert.Equal(0.2f, Listen()[500], 0.001f);
        Assert.Equal(0, Listen()[^1]);
    }

    [Fact]
    public void Too_many_one_shots_push_out_the_oldest_and_never_the_music()
    {
        source.Clip = Steady(0.3f);
        source.Play();
        Listen();
        source.PlayOneShot(Steady(0.2f));
        Listen();

        // Each is a clip of its own, since copies of one clip begun together would sound once.
        for (var i = 0; i < Mixer.MaxOneShots; i++)
            source.PlayOneShot(Steady(0.001f));

        Assert.Equal(0.3f + Mixer.MaxOneShots * 0.001f, Listen()[^1], 0.0001f);
    }

    [Fact]
    public void A_sudden_roar_does_not_clip_and_the_volume_comes_back()
    {
        source.Clip = Steady(0.4f, frames: 200_000);
        source.Play();
        Listen();

        source.PlayOneShot(Steady(-30, frames: 1));
        Assert.InRange(Listen().Max(Math.Abs), 0.8f, 0.9f);
        source.PlayOneShot(Steady(60, frames: 500));
        Assert.InRange(Listen().Max(Math.Abs), 0.8f, 0.9f);
        Assert.Equal(0.4f, Listen(frames: 100_000)[^1], 0.001f);
    }

    [Fact]
    public void Without_a_device_nothing_is_rendered_or_kept_but_the_latest_clip()
    {
        var unheard = new AudioClip("unheard", 1, () => [1, 1]);
        mixer.Preload([unheard]);
        source.Clip = unheard;
        source.Play();
        source.Clip = Steady(0.25f);
        source.Play();
        source.PlayOneShot(Steady(0.5f));

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10_000; i++)
        {
            source.Play();
            source.PlayOneShot(unheard);
        }

        // The 20,000 calls share 10,000 bytes, less than one byte each, so they cannot allocate an
        // object every time.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 10_000);
        Assert.False(unheard.IsRendered);
        Assert.Equal(0.25f, Listen().Max());
    }

    [Fact]
    public async Task A_clip_is_rendered_on_another_thread_while_the_mix_goes_on()
    {
        // Without this option SetResult could run the rest of the test inside the clip's own
        // render.
        var began = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var mixingThread = Environment.CurrentManagedThreadId;
        var isMixing = true;
        source.Clip = new AudioClip("late", 4000, () =>
        {
            // A second SetResult would throw, so this also demands that the clip is rendered only
            // once.
            began.SetResult();
            Assert.False(isMixing && Environment.CurrentManagedThreadId == mixingThread);
            return [.. Enumerable.Repeat(0.5f, 8000)];
        });
        source.Play();

        Assert.Equal(0, Listen().Max());
        isMixing = false;
        await began.Task;
        source.Clip.Render();

        Assert.Equal(4000, Listen(frames: 5000).Count(sample => sample == 0.5f));
        Assert.False(source.IsPlaying);
    }

    private static AudioClip Steady(float level, int frames = 20_000)
    {
        var clip = new AudioClip("steady", frames, () => [.. Enumerable.Repeat(level, 2 * frames)]);
        clip.Render();
        return clip;
    }

    private float[] Listen(int frames = 2000)
    {
        var stereo = new float[2 * frames];
        mixer.Mix(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }

    private void Change(string change)
    {
        switch (change)
        {
            case "stop":
                source.Stop();
                break;
            case "mute":
                source.Mute = true;
                break;
            case "halve the master volume":
                mixer.MasterVolume = 0.5f;
                break;
            case "restart":
                source.Play();
                break;
            default:
                (source.Clip, source.Volume) = (Steady(0.2f), 1);
                source.Play();
                break;
        }
    }
}
