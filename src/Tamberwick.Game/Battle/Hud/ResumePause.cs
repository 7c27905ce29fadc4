using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Battle.Hud;

/// <summary>The pause, and the two ways out of it.</summary>
public sealed class ResumePause : Component
{
    public required SceneObject pauseUI;
    public required SpeedControl speedControl;
    public required GameState gameState;
    public required SceneChanging sceneChanging;

    public void PauseGame()
    {
        Time.Scale = 0;
        pauseUI.Active = true;
    }

    public void ResumeGame()
    {
        speedControl.ApplySavedSpeed();
        pauseUI.Active = false;
    }

    /// <summary>Gives up the run.</summary>
    public void GoHome()
    {
        gameState.ResetManagers();
        sceneChanging.SwitchScenes(SceneNames.Home);

        // The battle has lost its rosters, so it stands still until the scene is gone.
        Time.Scale = 0;
        WhenDestroyed(() => SpeedControl.RunAt(1));
    }
}
