using Tamberwick.Game.Battle.Audio;

namespace Tamberwick.Game.Scenes.Theme;

// Controls that the settings and the pause panel share.
public static partial class Widgets
{
    /// <summary>Switches the effect sounds off and on.</summary>
    public static SceneObject MuteButton(float width = 340) =>
        PushButton("Mute", Tones.Green, width, 88, Icon("SoundOn", 56))
            .Holding(Ground("Muted", "Button", Tones.Red).Holding(Icon("SoundOff", 56).At(0, 5)).Hidden().As(out var muted))
            .Exposing(out Button button)
            .With(new MuteSound { mute = muted, muteSound = button, unMuteSound = button });
}
