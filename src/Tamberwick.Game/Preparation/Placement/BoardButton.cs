namespace Tamberwick.Game.Preparation.Placement;

/// <summary>A button that shows while there are bodies on the board and nothing is being dragged.</summary>
public abstract class BoardButton : DragWatcher
{
    public required InitializeUnitPlacementUI initializeUnitPlacementUI;
    public required Button button;

    protected override void OnFrame() =>
        button.Owner.Active = initializeUnitPlacementUI.totalNumberUnitsSpawned > 0 && Dragged is null;
}
