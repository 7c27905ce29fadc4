/*
 * Builds the revive popup with its time bar and its button, and hands the referee, the scene
 * change and two objects of the Hud to the RevivePopup on it. The Hud must therefore be built
 * first.
 */
using Tamberwick.Game.Progression.Results;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The popup that offers the run's one revive.</summary>
public static class ReviveOffer
{
    public static SceneObject Build(LevelScene scene, Hud hud)
    {
        var heart = Icon("Health", 190);
        // Unscaled, so the heart goes on beating while game time stands still.
        heart.TweenScale(1.14f, 0.36f).Eased(Ease.InOutSine).BackAndForth().Unscaled();

        // The close action is written before the component exists. It captures the variable, not
        // its value, so it finds the RevivePopup that With assigns below. Closing counts as an ad
        // that was not completed.
        RevivePopup offer = null!;
        return Popup("Revive", TextId.uiRevive, 860, 720, close: () => offer.OnAdClosed(complete: false),
                Rays(360).At(0, 130).Holding(heart),
                Text(TextId.uiReviveAbout, 36).Sized(760, 100).At(0, -50),
                FillBar("Time", out var bar, Tones.Red).Sized(640, 40).At(0, -134),
                TextButton("Continue", TextId.uiContinue, Tones.Green, 480, 120).Docked(Anchor.Bottom, 0, 52)
                    .Exposing(out Button button))
            .With(offer = new RevivePopup
            {
                loadingBarImage = bar,
                revive = button,
                gameState = scene.Referee,
                sceneChanging = scene.SceneChanging,
                levelProgress = hud.Progress,
                pauseButton = hud.Pause,
            });
    }
}
