using Tamberwick.Game.Persistence;

namespace Tamberwick.Game.Progression.Missions;

/// <summary>Points out the missions, once, when the first of them is done and no offer is in the way.</summary>
public sealed class MissionTutorial : Component, IDataLoading
{
    public const string ShownKey = "MissionTutorial";

    public required SceneObject tutorial, shopPopup;

    private SaveGameData gameData = new();

    public void LoadData(SaveGameData data) => gameData = data;

    protected override void OnStart() => StartRoutine(Decide());

    private IEnumerable<Wait> Decide()
    {
        // The store opens its popup as it starts, which may be after this.
        yield return Wait.NextFrame;

        tutorial.Active = !Preferences.Current.GetFlag(ShownKey) && gameData.unlockedLevels >= 4 && !shopPopup.Active;
        if (tutorial.Active)
            Preferences.Current.SetFlag(ShownKey, true);
    }
}
