namespace Tamberwick.Game.Progression.Missions;

/// <summary>How far the player is with a mission. The numbers are stored in the record.</summary>
public enum MissionStatus
{
    NotStarted = 0,
    InProgress = 1,

    /// <summary>Done, with the reward still to claim.</summary>
    Completed = 2,
    RewardClaimed = 3,
}
