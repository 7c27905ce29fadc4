using System.Runtime.InteropServices;

namespace Tamberwick.Engine.Audio;

/// <summary>Sums what the audio sources play. The game drives it from its thread, the device from another.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    /// <summary>Beyond this many one-shots, the oldest makes way.</summary>
    public const int MaxOneShots = 48;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly Limiter limiter = new();
    private AudioClip[]? toPreload;
    private bool isHeard;

    public float MasterVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Has these clips rendered in the background, in order, as soon as a device is listening.</summary>
    public void Preload(IEnumerable<AudioClip> clips)
    {
        lock (gate)
            toPreload = [.. toPreload ?? [], .. clips];
    }

    /// <summary>Fills the buffer with the next stretch of sound, left and right in turn.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (gate)
        {
            isHeard = true;
            if (toPreload is not null)
                RenderInBackground(toPreload);
            toPreload = null;

            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!CollectionsMarshal.AsSpan(voices)[i].MixInto(interleavedStereo, MasterVolume))
                    voices.RemoveAt(i);
            }
        }

        limiter.Apply(interleavedStereo);
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (gate)
            return IndexOfClip(source) >= 0;
    }

    internal void Play(AudioSource source, AudioClip? clip)
    {
        lock (gate)
        {
            if (IndexOfClip(source) is >= 0 and var playing)
                StopAt(playing);
            if (clip is not null)
                voices.Add(new Voice(source, clip, isOneShot: false));
        }
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip)
    {
        lock (gate)
        {
            if (!isHeard)
                return;

            var (count, oldest) = (0, 0);
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i] is not { IsOneShot: true, IsStopping: false } voice)
                    continue;

                // Copies that start on the same sample are not heard as several, only as one that is too loud.
                if (!voice.HasBegun && voice.Clip == clip && voice.Source == source)
                    return;
                (count, oldest) = (count + 1, i);
            }

            if (count >= MaxOneShots)
                StopAt(oldest);
            voices.Add(new Voice(source, clip, isOneShot: true));
        }
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].Source == source)
                    StopAt(i);
            }
        }
    }

    private static void RenderInBackground(AudioClip[] clips) =>
        Task.Run(() => Array.ForEach(clips, clip => clip.Render()));

    private int IndexOfClip(AudioSource source)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i] is { IsOneShot: false, IsStopping: false } voice && voice.Source == source)
                return i;
        }

        return -1;
    }

    // A voice that was never heard needs no fade, so nothing piles up while there is no device.
    private void StopAt(int index)
    {
        if (voices[index].HasBegun)
            CollectionsMarshal.AsSpan(voices)[index].IsStopping = true;
        else
            voices.RemoveAt(index);
    }
}
