using Tamberwick.Game.Battle;
using Tamberwick.Game.Home.Hub;

namespace Tamberwick.Game.Progression.Results;

/// <summary>Offers the run's one revive for as long as its bar takes to fill.</summary>
public sealed class RevivePopup : Component
{
    public float duration = 3;
    public required Image loadingBarImage;
    public required Button revive;
    public required GameState gameState;
    public required SceneChanging sceneChanging;
    public SceneObject? levelProgress, pauseButton;

    public void Revive() => OnAdClosed(complete: true);

    /// <summary>Ends the offer, and with it the bar: the wave begins again, or the run is lost.</summary>
    public void OnAdClosed(bool complete)
    {
        Owner.Active = false;
        if (!complete)
        {
            gameState.HandleGameOver();
            return;
        }

        GameData.reviveClicked = true;
        sceneChanging.SwitchScenes(Stage.SceneName);
    }

    protected override void OnStart()
    {
        pauseButton?.Active = false;
        levelProgress?.Active = false;
        revive.SetAction(Revive);
        StartRoutine(FillBar());
    }

    private IEnumerable<Wait> FillBar()
    {
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            loadingBarImage.FillAmount = elapsed / duration;
            yield return Wait.NextFrame;
        }

        loadingBarImage.FillAmount = 1;
        OnAdClosed(complete: false);
    }
}
