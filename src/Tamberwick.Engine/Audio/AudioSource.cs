namespace Tamberwick.Engine.Audio;

/// <summary>One channel of the mix: a clip that can be started and stopped, and any one-shots on top.</summary>
public sealed class AudioSource(Mixer mixer)
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>Whether <see cref="Clip"/> starts over at its end. One-shots never do.</summary>
    public bool Loop { get; set; }

    /// <summary>A muted source plays on, unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>Whether what <see cref="Play"/> started has neither ended nor been stopped.</summary>
    public bool IsPlaying => mixer.IsPlaying(this);

    internal float Gain => Mute ? 0 : Volume;

    /// <summary>Plays <see cref="Clip"/> from its beginning, in place of what the last call started.</summary>
    public void Play() => mixer.Play(this, Clip);

    /// <summary>Plays a clip once, over whatever else is sounding.</summary>
    public void PlayOneShot(AudioClip clip) => mixer.PlayOneShot(this, clip);

    /// <summary>Ends the clip and all one-shots.</summary>
    public void Stop() => mixer.Stop(this);
}
