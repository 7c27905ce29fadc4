namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Sends every group back to the hand.</summary>
public sealed class ClearFieldButton : BoardButton
{
    public required DeleteUnitPlacement returnZone;

    protected override void OnStart() => button.Clicked += returnZone.RemoveAllUnitsFromBoard;
}
