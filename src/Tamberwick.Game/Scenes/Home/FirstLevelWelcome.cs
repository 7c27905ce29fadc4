using Tamberwick.Game.Battle;
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Levels;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>What a new player finds in place of the carousels: one button, and a hand that points at it.</summary>
public static class FirstLevelWelcome
{
    public static SceneObject Build(HomeScene home)
    {
        var level = GameContent.Current.Levels(LevelType.Normal)[0];
        var starter = new StartFirstLevelSelection { levelToStart = level, sceneChanging = home.SceneChanging };
        var hand = Icon("Hand", 120).At(240, -282);
        hand.TweenAnchored(new Vector2(206, -264), 0.5f).Eased(Ease.InOutSine).BackAndForth().Unscaled();

        var welcome = Panel("Welcome").Sized(1000, 712).At(0, 0).Blocking().Fading().Hidden();
        welcome.Holding(
            Well("Frame").Sized(472, 304).At(0, 86).Holding(Picture("Picture", level.image, 448, 280)),
            Ribbon(Text(TextId.uiWelcome, 48), 640).Docked(Anchor.Top, 0, 14),
            Text(TextId.uiWelcomeAbout, 36).Sized(900, 104).At(0, -124),
            TextButton("Start", TextId.uiToBattle, Tones.Green, 420, 116).Shining().At(0, -244).With(starter)
                .OnClick(starter.StartLevel),
            hand,
            IconButton("Close", "Close", Tones.Red, 84).Docked(Anchor.TopRight, -22, -26)
                .OnClick(() => welcome.Active = false));

        return Group("FirstLevel", welcome).With(new StartFirstLevelTutorial { tutorialUI = welcome });
    }
}
