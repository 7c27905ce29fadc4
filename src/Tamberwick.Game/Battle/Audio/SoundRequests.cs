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
