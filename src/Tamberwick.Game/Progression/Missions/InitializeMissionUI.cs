/*
 * Moves the player along the mission track and pays its rewards. LoadData has to come first;
 * OnStart then steps past the missions already met and draws the screen. currentMissionIndex is
 * the mission under way, and each one before it is Completed or RewardClaimed. Button missions,
 * claims and finished pages all change these two fields, then save and refresh what is shown.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Persistence;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Missions;

/// <summary>The mission track: ten missions in a fixed order, on two pages that each end with a hero.</summary>
public sealed partial class InitializeMissionUI : Component, IDataLoading, IDataSaving
{
    public const int PageLength = 5;
    public const int GemsPerMission = 50;

    /// <summary>
    /// The saved index and statuses go by position in this list, as do the mission sprites, so a
    /// change of order would give saved progress to other missions.
    /// </summary>
    public static readonly IReadOnlyList<Mission> missions =
    [
        Mission.Beat3Level, Mission.Get5Stars, Mission.Give5Stars, Mission.BeatWave5Endless, Mission.GetNewSpell,
        Mission.Beat10Level, Mission.BeatWave20Endless, Mission.Get20Stars, Mission.JoinDiscord,
        Mission.Beat10LevelDifficult,
    ];

    /// <summary>The hero of each page. Nothing else hands these out.</summary>
    public static readonly IReadOnlyList<UnitName> Heroes = [UnitName.Angel, UnitName.Devil];

    public UnitUnlockedChannelSO unitUnlockedChannelSO = Channels.UnitUnlocked;

    private SaveGameData saveData = new();
    private MissionStatus[] missionStatuses = [];
    private int currentMissionIndex;

    public void LoadData(SaveGameData data)
    {
        (saveData, missionStatuses) = (data, data.missionStatuses);
        // The upper bound is the count, not the last position: 10 means that all missions are
        // done.
        currentMissionIndex = Math.Clamp(data.currentMissionIndex, 0, missions.Count);
    }

    public void SaveData(SaveGameData data) =>
        (data.missionStatuses, data.currentMissionIndex) = (missionStatuses, currentMissionIndex);

    public bool IsAnyMissionRewardUnclaimed() =>
        missionStatuses.Take(currentMissionIndex + 1).Contains(MissionStatus.Completed);

    /// <summary>
    /// The range check has to come first, since GoalAt would read past the list at index 10.
    /// </summary>
    public bool IsActiveMissionComplete() => currentMissionIndex < missions.Count && GoalAt(currentMissionIndex).IsMet;

    public void FinishFirstMissionPage() => FinishPage(0);

    public void FinishLastMissionsPage() => FinishPage(1);

    protected override void OnStart()
    {
        Advance();
        ShowTrack();
    }

    private static void Save(bool alsoToCloud) => DataPersistenceManager.Instance.SaveGame(alsoToCloud);

    private MissionGoal GoalAt(int position) => MissionGoal.Of(missions[position], saveData);

    private void Advance()
    {
        if (currentMissionIndex == missions.Count)
            return;

        // One visit can complete several missions: with three levels beaten and five stars, the
        // index goes from 0 to 2 and stops at Give5Stars, whose goal is never met by itself.
        while (IsActiveMissionComplete())
        {
            missionStatuses[currentMissionIndex++] = MissionStatus.Completed;
            if (currentMissionIndex < missions.Count)
                missionStatuses[currentMissionIndex] = MissionStatus.InProgress;
        }

        Save(alsoToCloud: true);
    }

    /// <summary>
    /// Steps past the mission by hand, then lets Advance take any that are already met behind it
    /// and save.
    /// </summary>
    private void CompleteByButton()
    {
        missionStatuses[currentMissionIndex++] = MissionStatus.Completed;
        Advance();
        ShowTrack();
    }

    private void Claim(int position)
    {
        Pay(position);
        Save(alsoToCloud: false);
        ShowMarker();
    }

    /// <summary>
    /// Pays a position once: the status check makes a second call do nothing, which FinishPage
    /// relies on.
    /// </summary>
    private void Pay(int position)
    {
        if (missionStatuses[position] == MissionStatus.RewardClaimed)
            return;

        Collectables.Instance.AddGems(GemsPerMission);
        missionStatuses[position] = MissionStatus.RewardClaimed;
        RowOf(position).ClaimReward();
    }

    /// <summary>
    /// Claims what is left of the page before handing out its hero. With two of five rewards
    /// already claimed, it adds 3 × 50 = 150 gems.
    /// </summary>
    private void FinishPage(int page)
    {
        foreach (var position in Enumerable.Range(page * PageLength, PageLength))
            Pay(position);

        var hero = Heroes[page];
        // The unlock must precede ShowTrack, which asks who is owned to choose the next page or
        // the finish text.
        UnitManager.Instance.UnlockUnit(hero);
        unitUnlockedChannelSO.RaiseEvent(this, new() { unitName = hero });
        Save(alsoToCloud: true);
        unitFx.Play();
        ShowTrack();
    }
}
