namespace Tamberwick.Game.Battle.Audio;

/// <summary>The setting that switches the effect sounds off and on. It leaves the music alone.</summary>
public sealed class MuteSound : Component
{
    /// <summary>Shown while the sounds are muted.</summary>
    public required SceneObject mute;

    // One button may serve as both.
    public required Button muteSound;
    public required Button unMuteSound;

    protected override void OnStart() => Show(Preferences.Current.GetFlag(SoundManager.SoundMuteKey));

    private void Mute()
    {
        SoundManager.Instance.MuteSound();
        Remember(muted: true);
    }

    private void Unmute()
    {
        Log.Info("UnMute");
        SoundManager.Instance.UnmuteSound();
        Remember(muted: false);
    }

    private void Remember(bool muted)
    {
        Preferences.Current.SetFlag(SoundManager.SoundMuteKey, muted);
        Show(muted);
    }

    private void Show(bool muted)
    {
        mute.Active = muted;
        if (muted)
            unMuteSound.SetAction(Unmute);
        else
            muteSound.SetAction(Mute);
    }
}
