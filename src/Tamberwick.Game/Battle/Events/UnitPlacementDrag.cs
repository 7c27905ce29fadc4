namespace Tamberwick.Game.Battle.Events;

/// <summary>A group on the board was picked up or put down.</summary>
public sealed class UnitPlacementDrag : DataAsset
{
    public ChannelEvent<OnUnitDrag> OnEventRaised { get; } = new();

    public void RaiseEvent(object sender, OnUnitDrag e) => OnEventRaised.Raise(sender, e);

    public sealed class OnUnitDrag : EventArgs
    {
        public bool isDragging { get; init; }
    }
}
