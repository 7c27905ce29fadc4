/*
 * Wraps each sound request in the argument type for its kind and raises it on one shared event,
 * where SoundManager listens and tells the kinds apart by that type.
 */
using Tamberwick.Game.Battle.Events;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Battle.Audio;

/// <summary>Carries every request for a sound. Weapons and footsteps sound from their sender's position.</summary>
public sealed class AudioChannel : DataAsset
{
    public ChannelEvent<EventArgs> OnEventRaised { get; } = new();

    public void RaiseEvent(object sender, EventArgs e) => OnEventRaised.Raise(sender, e);

    public void Play(object sender, UISounds sound) =>
        RaiseEvent(sender, new OnUIAudioPlayedArgs { uiSoundType = sound });

    public void Play(object sender, SpellSoundType sound) =>
        RaiseEvent(sender, new OnSpellSoundPlayedArgs { spellSoundType = sound });

    /// <summary>
    /// Passes the owner, not the component, because SoundManager casts a weapon's or step's sender
    /// to SceneObject to read its position.
    /// </summary>
    public void Play(Component sender, WeaponSoundType sound) =>
        RaiseEvent(sender.Owner, new OnWeaponSoundPlayedArgs { weaponType = sound });

    public void Play(Component sender, FootStepSoundType sound) =>
        RaiseEvent(sender.Owner, new OnFootStepSoundPlayedArgs { footStepType = sound });
}
