using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>A part of the screen that looks different while a card or a group is being dragged.</summary>
public abstract class DragWatcher : Component
{
    public UnitDragChannelSO unitDragChannelStart = Channels.CardDrag;
    public UnitPlacementDrag unitPlacementDrag = Channels.GroupDrag;

    /// <summary>The card or group that the player holds, if any.</summary>
    protected Placeable? Dragged { get; private set; }

    protected override void OnCreated()
    {
        unitDragChannelStart.OnUnitDragged.Listen(this, (sender, e) => Note(sender, e.isDragging));
        unitPlacementDrag.OnEventRaised.Listen(this, (sender, e) => Note(sender, e.isDragging));
    }

    private void Note(object sender, bool isDragging) => Dragged = isDragging ? (Placeable)sender : null;
}
