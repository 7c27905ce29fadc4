using Tamberwick.Game.Battle;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Progression.Results;

/// <summary>The two ways on from a lost run.</summary>
public sealed class RetryGameOver : Component
{
    public required GameState gameState;
    public required SceneChanging sceneChanging;
    public SceneObject? levelProgress, pauseButton;

    public void Retry()
    {
        gameState.Retry();
        sceneChanging.SwitchScenes(SceneNames.FirstBuy);
    }

    /// <summary>Discards the run, before a switch to the home screen.</summary>
    public void Reset() => gameState.ResetManagers();

    protected override void OnStart()
    {
        pauseButton?.Active = false;
        levelProgress?.Active = false;
    }
}
