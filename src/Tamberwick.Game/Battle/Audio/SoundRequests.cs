/*
 * Payloads for sound requests, one class for each family of sounds, so that the type a handler
 * receives already tells which enum the value comes from. Values are set only while the object is
 * built; a kind left out reads as its enum's zero value.
 */
using Tamberwick.Engine.Audio;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Battle.Audio;

public sealed class OnUIAudioPlayedArgs : EventArgs
{
    public UISounds uiSoundType { get; init; }
}

public sealed class OnWeaponSoundPlayedArgs : EventArgs
{
    public WeaponSoundType weaponType { get; init; }
}

public sealed class OnFootStepSoundPlayedArgs : EventArgs
{
    public FootStepSoundType footStepType { get; init; }
}

public sealed class OnSpellSoundPlayedArgs : EventArgs
{
    public SpellSoundType spellSoundType { get; init; }
}

/// <summary>Carries a clip instead of a kind. The sound manager plays only kinds.</summary>
public sealed class OnAudioPlayedArgs : EventArgs
{
    public AudioClip? clip { get; init; }
    public AudioType type { get; init; }
}

public enum AudioType { UI, Music, SFX }
