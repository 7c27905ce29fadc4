namespace Tamberwick.Game.Progression.Missions;

/// <summary>Marks the missions' entry when the player comes home to a reward.</summary>
public sealed class ExclamationMarkMission : Component
{
    public required SceneObject exclamationMark;
    public required InitializeMissionUI missionUI;

    protected override void OnStart()
    {
        var unclaimed = missionUI.IsAnyMissionRewardUnclaimed();
        Log.Info($"MISSION IS ACTIVE: {unclaimed}");
        exclamationMark.Active = unclaimed || missionUI.IsActiveMissionComplete();
    }
}
