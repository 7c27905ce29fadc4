namespace Tamberwick.Game.Battle.Units;

/// <summary>Knows which of the placed groups deal the most damage in this wave.</summary>
public sealed class StatsManager : Singleton<StatsManager>
{
    private readonly List<UnitStatTracker> unitTrackers = [];

    /// <summary>Call it as the wave begins: the time that the unit spent on the board does not count.</summary>
    public void RegisterUnit(UnitStatTracker tracker)
    {
        tracker.BeginCombat();
        unitTrackers.Add(tracker);
    }

    public void UnregisterUnit(UnitStatTracker tracker) => unitTrackers.Remove(tracker);

    /// <summary>The strongest groups first; equal ones in the order of their registration.</summary>
    public List<(string Label, float Dps)> GetTopGroupsByDPS(int topCount) =>
    [
        .. unitTrackers.DistinctBy(tracker => tracker.groupId)
            .Select(first => (Label: LabelOf(first), Dps: GetGroupAggregatedDPS(first.groupId)))
            .OrderByDescending(group => group.Dps)
            .Take(topCount),
    ];

    public float GetGroupAggregatedDPS(int groupId) =>
        unitTrackers.Where(tracker => tracker.groupId == groupId).Sum(tracker => tracker.CalculateDPS());

    private static string LabelOf(UnitStatTracker tracker) =>
        $"{tracker.Owner.Require<UnitData>().unitData.GetName()} {tracker.groupId.ToText()}";
}
