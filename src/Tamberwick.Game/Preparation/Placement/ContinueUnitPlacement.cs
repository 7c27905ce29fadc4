using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Ends the placement and starts the wave.</summary>
public sealed class ContinueUnitPlacement : BoardButton
{
    /// <summary>What is switched on for the battle, such as the wave runner, the referee and the spell bar.</summary>
    public required IEnumerable<SceneObject> battleObjects;

    /// <summary>What is switched off: everything that only the placement needs.</summary>
    public required IEnumerable<SceneObject> placementObjects;

    protected override void OnStart() => button.Clicked += StartWave;

    private static void AssignGroupIdForStatsTracking()
    {
        GroupIdGenerator.ResetGroupId();
        foreach (var group in Stage.FindAll<DragDrop>())
        {
            var id = GroupIdGenerator.GetNextGroupId();
            foreach (var tracker in group.Members.Select(body => body.Get<UnitStatTracker>()).OfType<UnitStatTracker>())
            {
                tracker.groupId = id;
                StatsManager.Existing?.RegisterUnit(tracker);
            }
        }
    }

    private static void DeleteDraggableUnits()
    {
        foreach (var group in Stage.FindAll<DragDrop>())
            group.Disband();
    }

    private void StartWave()
    {
        AssignGroupIdForStatsTracking();
        DeleteDraggableUnits();
        foreach (var body in Stage.Tagged(GlobalData.UNIT_TAG))
            UnitPlacement.SetAwake(body, true);

        // A card that was pressed and never dragged has left the grid showing.
        GridPlacementUtility.Instance.HideGrid();
        foreach (var part in battleObjects)
            part.Active = true;
        foreach (var part in placementObjects)
            part.Active = false;
    }
}
