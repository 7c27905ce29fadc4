using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Shows a zone during a drag, and lights it up while a drop would land in it.</summary>
public abstract class DropZoneSign(Zone zone) : DragWatcher
{
    private const float UnlitOpacity = 0.5f;
    private const float LightingSpeed = 6;

    /// <summary>The ground together with its icon and text.</summary>
    public required SceneObject sign;

    public required SceneObject ground;

    protected override void OnFrame()
    {
        sign.Active = Dragged is not null;
        var isLit = Dragged is not null && DropZone.At(Dragged.Position) == zone;
        var change = LightingSpeed * Time.UnscaledDelta;
        ground.Opacity = Math.Clamp(ground.Opacity + (isLit ? change : -change), UnlitOpacity, 1);
    }
}

/// <summary>The zone in which a drop is sold.</summary>
public sealed class SellUnit() : DropZoneSign(Zone.Sell);

/// <summary>The zone in which a drop goes back to the hand.</summary>
public sealed class DeleteUnitPlacement() : DropZoneSign(Zone.Hand)
{
    public AudioChannel audioChannel = Channels.Audio;
    public AudioDataSO.UISounds unitDeletedSound = AudioDataSO.UISounds.UnitDeleted;

    public void RemoveAllUnitsFromBoard()
    {
        audioChannel.Play(this, unitDeletedSound);
        foreach (var group in Stage.FindAll<DragDrop>())
            group.ReturnToHand();
    }
}
