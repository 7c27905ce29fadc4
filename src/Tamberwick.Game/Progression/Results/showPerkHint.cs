namespace Tamberwick.Game.Progression.Results;

/// <summary>Reminds the player of the perks on every fifth game over.</summary>
public sealed class showPerkHint : Component
{
    private const string CounterKey = "GameOverSceneCounter";

    public required SceneObject popupHint;

    /// <summary>The game overs between two hints.</summary>
    public int GameOverSceneCounter = 4;

    protected override void OnStart()
    {
        var sinceLastHint = Preferences.Current.GetInt(CounterKey);
        popupHint.Active = sinceLastHint >= GameOverSceneCounter;
        Preferences.Current.SetInt(CounterKey, popupHint.Active ? 0 : sinceLastHint + 1);
    }
}
