/*
 * Mixes notes into interleaved left and right samples when the callback that Clip passes on is
 * run. Render adds each tone of each note to the output by way of Play, Samples and Add, then
 * applies the reverb, the fade if the clip does not loop, and the level. The level comes last
 * because reverb and fade both change the loudness it is measured from. The output, the cache and
 * the random state build up from note to note, so each render gets its own instance.
 */
namespace Tamberwick.Engine.Audio.Synthesis;

/// <summary>Plays lines of notes into one finished stereo clip.</summary>
internal sealed class Synthesiser
{
    // About as long as the ear takes to judge how loud a short sound is.
    private const float LoudnessWindow = 0.2f;
    private const float LongestFadeOut = 0.25f;

    private readonly Dictionary<(Tone, float Frequency, float Length), float[]> rendered = [];
    private readonly Sound sound;
    private readonly float[] output;
    private Noise chance = new(1);

    private Synthesiser(Sound sound, int frames) => (this.sound, output) = (sound, new float[2 * frames]);

    public static AudioClip Clip(string name, Sound sound, float length, IReadOnlyList<Line> lines) =>
        new(name, ToFrames(length), () => new Synthesiser(sound, ToFrames(length)).Render(lines), sound.Loop);

    public static int ToFrames(float seconds) => (int)Math.Round((double)seconds * Mixer.SampleRate);

    public static void Scale(float[] samples, float gain)
    {
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
    }

    private float[] Render(IReadOnlyList<Line> lines)
    {
        foreach (var line in lines)
        {
            foreach (var note in line.Notes)
            {
                // Add takes square roots of 1 - pan and 1 + pan, so the sum of both pans has to
                // stay within -1 to 1.
                foreach (var tone in line.Instrument)
                    Play(tone, note with { Gain = note.Gain * line.Gain }, Math.Clamp(line.Pan + tone.Pan, -1, 1));
            }
        }

        if (sound.Room > 0)
            AddRoom();
        if (!sound.Loop)
            FadeOut();

        var loudness = Loudness.Of(output, sound.Loop ? output.Length / 2 : ToFrames(LoudnessWindow));
        // A clip measured at -26 that should be at -20 is scaled by 10^(6/20), about 2.
        Scale(output, MathF.Pow(10, (sound.Loudness - loudness) / 20));
        return output;
    }

    private void Play(Tone tone, Note note, float pan)
    {
        var repeat = tone.Repeat;
        for (var i = 0; i < repeat.Times; i++)
        {
            // The first stroke is exact. Later ones move by up to Scatter times Every, and their
            // pitch by up to half of Scatter.
            var scatter = i > 0 ? repeat.Scatter : 0;
            var start = note.Start + tone.Start + repeat.Every * (i + scatter * chance.Next());
            var frequency = note.Frequency * MathF.Pow(repeat.Pitch, i) * (1 + scatter * chance.Next() / 2);
            var gain = note.Gain * tone.Gain * MathF.Pow(repeat.Gain, i);
            Add(Samples(tone, frequency, note.Length), 2 * ToFrames(start), gain, pan);
        }
    }

    // Music comes back to the same few notes, so each is made once.
    private float[] Samples(Tone tone, float frequency, float length)
    {
        // Without Sustained the note's length changes nothing, so notes of different lengths share
        // one entry. The array is shared too, and must only be read.
        var key = (tone, frequency, tone.Sustained ? length : 0);
        if (!rendered.TryGetValue(key, out var samples))
            rendered[key] = samples = new ToneRenderer(tone, frequency, length, seed: 64 * rendered.Count).Render();
        return samples;
    }

    // In a loop, what rings on past the end comes in again at the start, so there is no seam.
    private void Add(float[] samples, int at, float gain, float pan)
    {
        // The squares of both sides add up to the same power at any pan: 1 and 1 in the middle, 0
        // and 1.41 at the far right.
        var (left, right) = (gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan));
        foreach (var sample in samples)
        {
            if (at >= output.Length && !sound.Loop)
                return;
            at %= output.Length;
            output[at++] += sample * left;
            output[at++] += sample * right;
        }
    }

    // A loop starts in a room that still rings with its own ending.
    private void AddRoom()
    {
        var leadIn = sound.Loop ? 2 * ToFrames(Room.Tail) : 0;
        var wet = new float[leadIn + output.Length];
        output.CopyTo(wet, leadIn);
        // Filling backwards lets a loop shorter than the lead-in repeat: each sample is copied
        // from one loop later, which is already in place.
        for (var i = leadIn - 1; i >= 0; i--)
            wet[i] = wet[i + output.Length];

        Room.AddTo(wet, sound.Room);
        wet.AsSpan(leadIn).CopyTo(output);
    }

    private void FadeOut()
    {
        var frames = Math.Min(output.Length / 8, ToFrames(LongestFadeOut));
        // Halving i gives both channels of a frame the same factor, from 0 at the last frame
        // upwards.
        for (var i = 0; i < 2 * frames; i++)
            output[^(i + 1)] *= (float)(i / 2) / frames;
    }
}
