/*
 * Builds the popup for a lost run, with the wave reached, the rubies earned, a button to double
 * them and the ways home or to a retry. The logic lives in four components attached to the popup
 * at the end, which receive the labels and buttons exposed while it was built. The scene supplies
 * the referee and the scene changing, and the HUD its progress and pause button.
 */
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Progression.Results;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The end of a lost run: how far it came, what it earned, and the ways on.</summary>
public static class GameOverScreen
{
    public static SceneObject Build(LevelScene scene, Hud hud)
    {
        // Made before the popup because the Home and Retry buttons are wired to its methods; the
        // same instance is attached below.
        var ways = new RetryGameOver
        {
            gameState = scene.Referee,
            sceneChanging = scene.SceneChanging,
            levelProgress = hud.Progress,
            pauseButton = hud.Pause,
        };
        // The rubies label is shared by the component that shows the reward and the one that
        // doubles it. The Home button registers Reset ahead of the change of scene.
        return Popup("GameOver", TextId.uiGameOver, 1040, 700, close: null,
                Row("Tallies", 24,
                    Tally("Wave", "Skull", TextId.uiWaveReached, Text("", 64).With(new ShowCurrentWave())),
                    Tally("Rubies", "Ruby", TextId.uiConsolation, Text("", 64).Exposing(out Label rubies))
                        .With(new Feedback(Feedback.Pop(0.08f), Sparkles()), out var doubled))
                .Docked(Anchor.Top, 0, 104),
                TextButton("Double", TextId.uiDoubleReward, Tones.Gold, 360, 92).At(236, -74).Fading()
                    .OnClick(doubled.Play).Exposing(out Button doubling),
                Row("Ways", 24,
                    TextButton("Home", TextId.uiHome, Tones.Violet, 448, 120)
                        .OnClick(ways.Reset).OnClick(() => scene.SceneChanging.SwitchScenes(SceneNames.Home)),
                    TextButton("Retry", TextId.uiRetry, Tones.Green, 448, 120).OnClick(ways.Retry))
                .Docked(Anchor.Bottom, 0, 56),
                PerkHint().Docked(Anchor.Bottom, 0, -140).As(out var hint))
            .With(ways)
            .With(new ShowRubiesAfterGameOver { rubiesText = rubies })
            .With(new DoubleRewardGameOver { playRewardVideo = doubling, rubieText = rubies })
            .With(new showPerkHint { popupHint = hint });
    }

    /// <summary>
    /// The caller passes the amount as an object, so it can carry its own component, as the wave
    /// does, or expose its label, as the rubies do.
    /// </summary>
    private static SceneObject Tally(string name, string icon, TextId caption, SceneObject amount) =>
        Well(name).Sized(448, 310).Holding(
            amount.Named("Amount").Outlined().OnOneLine().Sized(400, 80).At(0, -48),
            Text(caption, 32).Tinted(Colors.Lilac).OnOneLine().Sized(410, 48).Docked(Anchor.Top, 0, 12),
            Icon(icon, 104).At(0, 42));

    /// <summary>
    /// As wide as the popup and hung below it: docked at -140 with a height of 128, it leaves a gap
    /// of 12. It starts hidden, and showPerkHint is given it.
    /// </summary>
    private static SceneObject PerkHint() =>
        Panel("PerkHint", Tones.Paper).Sized(1040, 128).Hidden().Holding(
            Icon("Perks", 88).Docked(Anchor.Left, 26, 4),
            Text(TextId.uiPerkHint, 32).Inked().AlignedLeft().Stretched(130, 14, 30, 22));
}
