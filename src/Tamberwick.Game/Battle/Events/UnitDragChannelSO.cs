namespace Tamberwick.Game.Battle.Events;

/// <summary>A card of the hand is being dragged, or was let go.</summary>
public sealed class UnitDragChannelSO : DataAsset
{
    public ChannelEvent<OnUnitDrag> OnUnitDragged { get; } = new();

    public void RaiseEvent(object sender, OnUnitDrag e) => OnUnitDragged.Raise(sender, e);

    public sealed class OnUnitDrag : EventArgs
    {
        public bool isDragging { get; init; }
    }
}
