namespace Tamberwick.Game.Home.Hub;

/// <summary>Every change of scene goes through here: it ends any fast-forward or pause and plays the transition.</summary>
public sealed class SceneChanging : Component
{
    public float startDelay;
    public required TransitionSettings transition;

    public void SwitchScenes(string sceneName)
    {
        Time.Scale = 1;
        SceneTransition.Start(sceneName, transition, startDelay);
    }

    /// <summary>Goes to the level being played.</summary>
    public void SwitchScenes() => SwitchScenes(Preferences.Current.GetString(SceneNames.LevelSceneKey));
}
