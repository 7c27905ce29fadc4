using Tamberwick.Game.Battle;
using Tamberwick.Game.Content;
using Tamberwick.Game.Progression.Levels;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Home;

/// <summary>What a new player finds in place of the carousels: one button, and a hand that points at it.</summary>
public static class FirstLevelWelcome
{
    /// <param name="tabs">What the welcome stands in for above the carousels, hidden while it shows.</param>
    public static SceneObject Build(HomeScene home, SceneObject tabs)
    {
        var level = GameContent.Current.Levels(LevelType.Normal)[0];
        var starter = new StartFirstLevelSelection { levelToStart = level, sceneChanging = home.SceneChanging };
        var hand = Icon("Hand", 120).At(240, -276);
        hand.TweenAnchored(new Vector2(206, -258), 0.5f).Eased(Ease.InOutSine).BackAndForth().Unscaled();

        // As high as a popup reaches, with its close button inside, so that a popup opened over it covers it.
        var welcome = Panel("Welcome").Sized(1000, 670).At(0, PopupTop - 335).Blocking().Fading().Hidden()
            .With(new Covering { covered = tabs });
        welcome.Holding(
            Well("Frame").Sized(448, 288).At(0, 68).Holding(Picture("Picture", level.image, 424, 264)),
            Ribbon(Text(TextId.uiWelcome, 48), 640).Docked(Anchor.Top, 0, 14),
            Text(TextId.uiWelcomeAbout, 36).Sized(900, 104).At(0, -128),
            TextButton("Start", TextId.uiToBattle, Tones.Green, 420, 116).Shining().At(0, -240).With(starter)
                .OnClick(starter.StartLevel),
            hand,
            IconButton("Close", "Close", Tones.Red, 84).Docked(Anchor.TopRight, 20, 20)
                .OnClick(() => welcome.Active = false));

        return Group("FirstLevel", welcome).With(new StartFirstLevelTutorial { tutorialUI = welcome });
    }

    private sealed class Covering : Component
    {
        public required SceneObject covered;

        protected override void OnEnabled() => covered.Active = false;

        protected override void OnDisabled() => covered.Active = true;
    }
}
