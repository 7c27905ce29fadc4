/*
 * Drives the sound manager through the audio channel, direct calls, scene loads and the settings
 * button, and checks what its sources play and how loud the mix is. The constructor adds a
 * SoundManager to a game that already stands at home; the tests then reach it through the static
 * Instance, so it must be on the stage before a test body runs. Time moves on by the driver's
 * steps.
 */
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Tests.Battle.Audio;

public sealed class SoundManagerTests : IDisposable
{
    private readonly GameDriver game = TestGame.AtHome();

    public SoundManagerTests() => Add(new SoundManager { audioData = GameContent.Current.Sounds });

    private static SoundManager Manager => SoundManager.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(WeaponSoundType.Sword, 5, 3)]
    [InlineData(WeaponSoundType.Sword, 5.01f, 4)]
    [InlineData(WeaponSoundType.Axe, 0, 4)]
    public void Three_swords_drown_only_a_nearby_sword(WeaponSoundType kind, float x, int playing)
    {
        // Places count per kind: after three swords at 0 a fourth is dropped at distance 5 but
        // heard at 5.01, and an axe on the same spot gets through.
        for (var i = 0; i < 3; i++)
            Strike(WeaponSoundType.Sword, 0);
        Strike(kind, x);

        Assert.Equal(playing, Manager.playingWeaponSounds.Count);
    }

    [Fact]
    public void In_a_din_only_a_new_kind_gets_through_until_the_clips_have_passed_in_game_time()
    {
        // Swords 10 apart do not drown one another, so a general limit has to stop them at 20. The
        // first giant gets in above it, the second does not: 20 + 1 = 21.
        for (var i = 0; i < 25; i++)
            Strike(WeaponSoundType.Sword, 10 * i);
        Strike(WeaponSoundType.Giant, 0);
        Strike(WeaponSoundType.Giant, 100);
        Assert.Equal(21, Manager.playingWeaponSounds.Count);

        Time.Scale = 2;
        // At double speed the clip passes in half the driver's time. The swords began together and
        // share a clip, so the entry that remains is the giant's.
        game.Run(Manager.audioData.ClipOf(WeaponSoundType.Sword)!.Length / 2 + 0.04);
        Assert.Equal(1, Manager.playingWeaponSounds.Count);
    }

    [Fact]
    public void A_step_cuts_off_the_last_one_but_a_crowd_is_thinned()
    {
        for (var i = 0; i < 50; i++)
            Manager.PlayFootStepSound(new Vector3(i, 0, 0), FootStepSoundType.Grass);
        Assert.Equal(3, Manager.playingFootStepSounds.Count);

        Manager.PlayFootStepSound(default, FootStepSoundType.Wood);
        Assert.Equal("Wood", Manager.footStepSource.Clip!.Name);
    }

    [Fact]
    public void A_timed_spell_sound_ends_with_its_duration()
    {
        Manager.PlaySpellSound(SpellSoundType.Tornado, 1);
        game.Run(0.9);
        Assert.True(Manager.persistentSpellSource.IsPlaying);
        game.Run(0.2);
        Assert.False(Manager.persistentSpellSource.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Music_follows_the_scenes_from_the_first_and_a_passing_mute_ends_at_home(bool prefersNoMusic)
    {
        var music = Manager.musicEffectsSource;
        Assert.Equal(("home", 1f, true), (music.Clip?.Name, music.Volume, music.IsPlaying));

        // The stored wish and the passing mute are set apart: the mute holds through the shops,
        // and home brings back what is stored.
        Preferences.Current.SetFlag(SoundManager.MusicMuteKey, prefersNoMusic);
        Manager.MuteMusic();

        Visit(SceneNames.FirstBuy);
        Visit(SceneNames.Shop);
        Assert.Equal(("battle", 0.1f, true), (music.Clip!.Name, music.Volume, music.Mute));

        Visit(SceneNames.Home);
        Assert.Equal(("home", 1f, prefersNoMusic), (music.Clip.Name, music.Volume, music.Mute));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_wall_of_requests_is_heard_without_clipping_and_a_stored_mute_silences_it()
    {
        Assert.InRange(PeakOfEverything(), 0.5f, 0.9f);

        Preferences.Current.SetFlag(SoundManager.SoundMuteKey, true);
        // No mute method is called after the restart, so the new manager has to pick up the stored
        // flag by itself.
        game.Restart();
        Add(new SoundManager { audioData = GameContent.Current.Sounds });
        Assert.False(Manager.musicEffectsSource.Mute);
        Assert.Equal(0, PeakOfEverything());
    }

    [Fact]
    public void Each_press_of_the_setting_toggles_the_effects_once()
    {
        var (button, sign) = (new Button(), new SceneObject("Muted"));
        Add(button);
        // One button fills both roles, so a press that both of them handled would flip the setting
        // twice and end where it began.
        Add(new MuteSound { mute = sign, muteSound = button, unMuteSound = button });

        foreach (var muted in new[] { true, false, true, false })
        {
            ((IClickHandler)button).OnClick();
            var stored = Preferences.Current.GetFlag(SoundManager.SoundMuteKey);
            Assert.Equal((muted, muted, muted), (sign.Active, stored, Manager.spellSource.Mute));
        }

        Assert.Equal(2, game.Logged.Count(entry => entry.Message == "UnMute"));
    }

    private static void Strike(WeaponSoundType kind, float x) =>
        Channels.Audio.RaiseEvent(new SceneObject("Unit").At(x, 0), new OnWeaponSoundPlayedArgs { weaponType = kind });

    private float PeakOfEverything()
    {
        var heard = new float[48000];
        // Music is stopped and the clips are rendered before the requests, so the peak, read after
        // the second mix, comes from the effects.
        Manager.musicEffectsSource.Stop();
        foreach (var clip in Manager.audioData.AllClips.Where(clip => clip.Length < 10))
            clip.Render();
        game.App.Mixer.Mix(heard);

        Array.ForEach(Enum.GetValues<WeaponSoundType>(), kind => Strike(kind, 0));
        Array.ForEach(Enum.GetValues<SpellSoundType>(), kind => Channels.Audio.Play(this, kind));
        Array.ForEach(Enum.GetValues<UISounds>(), kind => Channels.Audio.Play(this, kind));
        Channels.Audio.Play(Manager, FootStepSoundType.Stone);
        Manager.PlaySpellSound(SpellSoundType.Tornado, 1);
        game.App.Mixer.Mix(heard);
        return heard.Max(Math.Abs);
    }

    private void Add(Component component)
    {
        // The component is added inside the app's own run, and the step gives it a frame to start
        // before the caller looks at it.
        game.App.Run(() => game.App.Stage.Add(new SceneObject("Sound").With(component)));
        game.Step();
    }

    private void Visit(string sceneName)
    {
        game.App.Stage.Register(new Scene(sceneName, () => []));
        game.App.Stage.Load(sceneName);
        game.Step();
    }
}
