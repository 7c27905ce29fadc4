/*
 * Turns requests from the audio channel into playback, with a separate source for each group of
 * sounds. PlaySound sorts requests by argument type; weapons and footsteps must also pass a
 * crowding check against RecentSounds, while UI and spell sounds go straight to a one-shot. Looped
 * spell sounds are started by a direct call instead. Scene loads choose the music, and the saved
 * mute flags are applied at start.
 */
using Tamberwick.Engine.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Home.Hub;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Battle.Audio;

/// <summary>Plays every sound that is asked for on the audio channel, and each scene's music.</summary>
public sealed class SoundManager : PersistentSingleton<SoundManager>
{
    public const string SoundMuteKey = "SoundMute";
    public const string MusicMuteKey = "MusicMute";
    public const float HomeMusicVolume = 1;
    public const float BattleMusicVolume = 0.1f;

    private const float ProximityThreshold = 5;
    /// <summary>
    /// Every distance is within infinity, so CountNear then compares the kind alone.
    /// </summary>
    private const float Anywhere = float.PositiveInfinity;
    private const int MaxAlike = 3;

    /// <summary>
    /// Separate sources let volume, looping and muting differ by group.
    /// </summary>
    public readonly AudioSource uiEffectsSource = new(App.Current.Mixer);
    public readonly AudioSource sfxEffectsSource = new(App.Current.Mixer) { Volume = 0.7f };
    public readonly AudioSource musicEffectsSource = new(App.Current.Mixer) { Loop = true };
    public readonly AudioSource footStepSource = new(App.Current.Mixer);
    public readonly AudioSource spellSource = new(App.Current.Mixer);
    public readonly AudioSource persistentSpellSource = new(App.Current.Mixer) { Loop = true };
    public readonly RecentSounds<WeaponSoundType> playingWeaponSounds = new();
    public readonly RecentSounds<FootStepSoundType> playingFootStepSounds = new();

    public AudioChannel audioChannel = Channels.Audio;
    public required AudioDataSO audioData;
    public int maxConcurrentWeaponSounds = 20;

    /// <summary>
    /// Weapon and footstep events must come from a SceneObject, or the cast throws. Arguments of
    /// any other type than these four are ignored.
    /// </summary>
    public void PlaySound(object sender, EventArgs e)
    {
        switch (e)
        {
            case OnWeaponSoundPlayedArgs weapon:
                PlayWeaponSound(((SceneObject)sender).Position, weapon.weaponType);
                break;
            case OnFootStepSoundPlayedArgs step:
                PlayFootStepSound(((SceneObject)sender).Position, step.footStepType);
                break;
            case OnUIAudioPlayedArgs ui:
                PlayOnce(uiEffectsSource, audioData.ClipOf(ui.uiSoundType));
                break;
            case OnSpellSoundPlayedArgs spell:
                PlayOnce(spellSource, audioData.ClipOf(spell.spellSoundType));
                break;
        }
    }

    /// <summary>Plays a weapon's sound unless enough like it are playing. In a din, only new kinds play.</summary>
    public void PlayWeaponSound(Vector3 position, WeaponSoundType soundType)
    {
        // With 19 sounds counted, a fourth sword within 5 units of three others is dropped, but
        // one farther off plays. With 20 counted, a single sword anywhere blocks the next. The
        // maximum is no hard cap, since a kind not yet playing still gets through.
        var isDrowned = playingWeaponSounds.Count < maxConcurrentWeaponSounds
            ? playingWeaponSounds.CountNear(soundType, position, ProximityThreshold) >= MaxAlike
            : playingWeaponSounds.CountNear(soundType, position, Anywhere) > 0;
        if (isDrowned || audioData.ClipOf(soundType) is not { } clip)
            return;

        sfxEffectsSource.PlayOneShot(clip);
        // Recorded only once a clip has been found and played, so that dropped or missing sounds
        // do not fill the count.
        playingWeaponSounds.Add(soundType, position, clip.Length);
    }

    /// <summary>Plays a step in place of the last one.</summary>
    public void PlayFootStepSound(Vector3 position, FootStepSoundType footStepType)
    {
        // An army would restart the clip on every frame, which buzzes instead of marching.
        var isDrowned = playingFootStepSounds.CountNear(footStepType, position, Anywhere) >= MaxAlike;
        if (isDrowned || audioData.ClipOf(footStepType) is not { } clip)
            return;

        footStepSource.Clip = clip;
        footStepSource.Play();
        // A step counts for only a fifth of its clip: one of 0.5 seconds blocks others for 0.1. Up
        // to three of a kind can thus start in that time, and marching goes on without waiting for
        // whole clips.
        playingFootStepSounds.Add(footStepType, position, clip.Length / 5);
    }

    /// <summary>Loops a spell's sound for some seconds of game time.</summary>
    public void PlaySpellSound(SpellSoundType soundType, float duration)
    {
        // The looping source holds one clip, so a new spell sound takes the place of the last.
        persistentSpellSource.Clip = audioData.ClipOf(soundType);
        persistentSpellSource.Play();
        After(duration, StopSpellSound);
    }

    public void StopSpellSound() => persistentSpellSource.Stop();

    public void PlayUIButtonSound() => PlayOnce(uiEffectsSource, audioData.ClipOf(UISounds.Button));

    public void MuteMusic() => musicEffectsSource.Mute = true;

    public void UnmuteMusic() => musicEffectsSource.Mute = false;

    public void MuteSound() => SetEffectsMuted(true);

    public void UnmuteSound() => SetEffectsMuted(false);

    public void ChangeMasterVolume(float volume) => App.Current.Mixer.MasterVolume = volume;

    protected override void OnBecameInstance()
    {
        audioChannel.OnEventRaised.Listen(this, PlaySound);
        Stage.SceneLoaded += PlaySceneMusic;
        // Reads the whole sound table, so audioData must be filled before this runs.
        App.Current.Mixer.Preload(audioData.AllClips);
    }

    protected override void OnStart()
    {
        // The mute methods change only the sources, so the saved choice has to be applied again
        // here.
        if (Preferences.Current.GetFlag(MusicMuteKey))
            MuteMusic();
        if (Preferences.Current.GetFlag(SoundMuteKey))
            MuteSound();
    }

    private static void PlayOnce(AudioSource source, AudioClip? clip)
    {
        if (clip is not null)
            source.PlayOneShot(clip);
    }

    // Other scenes leave the music alone, so the battle's runs on through the level and the shop.
    private void PlaySceneMusic(Scene scene)
    {
        if (scene.Name == SceneNames.Home)
        {
            PlayMusic(Music.HomeScreen, HomeMusicVolume);
            // Home lifts a mute set on the source during play, unless the player's saved setting
            // asks for silence.
            if (!Preferences.Current.GetFlag(MusicMuteKey))
                UnmuteMusic();
        }
        else if (scene.Name == SceneNames.FirstBuy)
        {
            // The battle's music leaves the mute state as it was.
            PlayMusic(Music.Battle, BattleMusicVolume);
        }
    }

    private void PlayMusic(Music music, float volume)
    {
        musicEffectsSource.Stop();
        musicEffectsSource.Clip = audioData.ClipOf(music);
        musicEffectsSource.Volume = volume;
        musicEffectsSource.Play();
    }

    /// <summary>
    /// Covers the five effect sources and leaves out the music, which has its own key. A new effect
    /// source must be added here to obey the setting.
    /// </summary>
    private void SetEffectsMuted(bool muted) =>
        uiEffectsSource.Mute = sfxEffectsSource.Mute = footStepSource.Mute =
            spellSource.Mute = persistentSpellSource.Mute = muted;
}
