/*
 * Maps each kind of sound to its clips through one list per enum. The ClipOf overloads pass their
 * own list to a shared linear search, while AllClips joins the lists for SoundManager to preload.
 */
using Tamberwick.Engine.Audio;

namespace Tamberwick.Game.Battle.Audio;

/// <summary>The sound table: which clip each kind of sound plays.</summary>
public sealed partial class AudioDataSO : DataAsset
{
    public List<SoundClip<WeaponSoundType>> weaponSounds = [];
    public List<SoundClip<SpellSoundType>> spellSounds = [];
    public List<SoundClip<FootStepSoundType>> footStepSounds = [];
    public List<SoundClip<UISounds>> uiSounds = [];
    public List<SoundClip<Music>> musicSounds = [];

    /// <summary>Every clip, roughly in the order in which a player first hears them.</summary>
    public IEnumerable<AudioClip> AllClips =>
    [
        .. uiSounds.SelectMany(entry => entry.audioClip),
        .. musicSounds.SelectMany(entry => entry.audioClip),
        .. footStepSounds.SelectMany(entry => entry.audioClip),
        .. weaponSounds.SelectMany(entry => entry.audioClip),
        .. spellSounds.SelectMany(entry => entry.audioClip),
    ];

    public AudioClip? ClipOf(WeaponSoundType kind) => Find(weaponSounds, kind);

    public AudioClip? ClipOf(SpellSoundType kind) => Find(spellSounds, kind);

    public AudioClip? ClipOf(FootStepSoundType kind) => Find(footStepSounds, kind);

    public AudioClip? ClipOf(UISounds kind) => Find(uiSounds, kind);

    public AudioClip? ClipOf(Music kind) => Find(musicSounds, kind);

    /// <summary>
    /// The first entry of a kind decides: a later duplicate is never reached, even if the first has
    /// no clips, and only the first clip of an entry is used.
    /// </summary>
    private static AudioClip? Find<T>(List<SoundClip<T>> entries, T kind)
    {
        foreach (var entry in entries)
        {
            if (EqualityComparer<T>.Default.Equals(entry.soundType, kind))
                return entry.audioClip.FirstOrDefault();
        }

        // A kind without an entry gives null, as does one with an empty clip list; SoundManager's
        // one-shots and steps then stay silent.
        return null;
    }

    public sealed record SoundClip<T>(T soundType, List<AudioClip> audioClip);
}
