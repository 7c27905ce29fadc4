using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Battle.Waves;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Ends the placement and starts the wave.</summary>
public sealed class ContinueUnitPlacement : BoardButton
{
    public required WaveRunner waveSpawner;
    public required GameState gameState;

    /// <summary>What else is switched on for the battle, such as the spell bar.</summary>
    public required IEnumerable<SceneObject> battleObjects;

    /// <summary>What is switched off: everything that only the placement needs.</summary>
    public required IEnumerable<SceneObject> placementObjects;

    public void StartWave()
    {
        AssignGroupIdForStatsTracking();
        DeleteDraggableUnits();
        foreach (var body in Stage.Tagged(GlobalData.UNIT_TAG))
            UnitPlacement.SetAwake(body, true);

        // A card that was pressed and never dragged has left the grid showing.
        GridPlacementUtility.Instance.HideGrid();
        waveSpawner.Owner.Active = gameState.Owner.Active = true;
        foreach (var part in battleObjects)
            part.Active = true;
        foreach (var part in placementObjects)
            part.Active = false;
    }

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
}
