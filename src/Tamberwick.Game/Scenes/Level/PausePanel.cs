/*
 * Builds the pause popup and the ResumePause that drives it. The popup comes first, because the
 * pauser holds it, and the buttons get their clicks last, because their handlers are the pauser's
 * methods. The caller must put the returned pauser on an object, as nothing here does.
 */
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Scenes.Theme;
using static Tamberwick.Game.Scenes.Theme.Widgets;

namespace Tamberwick.Game.Scenes.Level;

/// <summary>The pause: resume, mute or go home.</summary>
public static class PausePanel
{
    /// <param name="pauser">It belongs on an object that is always on.</param>
    public static SceneObject Build(LevelScene scene, SpeedControl speedControl, out ResumePause pauser)
    {
        // With close null, the popup gets no close action: the ways out wired here are Resume and
        // Home.
        var panel = Popup("Pause", TextId.uiPaused, 760, 520, close: null,
            TextButton("Resume", TextId.uiResume, Tones.Green, 600, 124).Docked(Anchor.Top, 0, 116).As(out var resume),
            Row("Others", 24, MuteButton(176), TextButton("Home", TextId.uiHome, Tones.Red, 400, 88).As(out var home))
                .Docked(Anchor.Top, 0, 272),
            Text(TextId.uiLeavingEndsRun, 30).Tinted(Colors.Lilac).Sized(660, 84).Docked(Anchor.Bottom, 0, 50));

        pauser = new ResumePause
        {
            pauseUI = panel,
            speedControl = speedControl,
            gameState = scene.Referee,
            sceneChanging = scene.SceneChanging,
        };
        resume.OnClick(pauser.ResumeGame);
        home.OnClick(pauser.GoHome);
        return panel.OnLayer(Layer.Ui, 28);
    }
}
