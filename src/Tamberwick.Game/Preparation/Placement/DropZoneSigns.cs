using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Progression.Results;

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
        var isLit = Dragged?.Destination == zone;
        var change = LightingSpeed * Time.UnscaledDelta;
        ground.Opacity = Math.Clamp(ground.Opacity + (isLit ? change : -change), UnlitOpacity, 1);
    }
}

/// <summary>The zone in which a drop is sold. It names the price, or says why it won't buy.</summary>
public sealed class SellUnit() : DropZoneSign(Zone.Sell)
{
    public required SceneObject offer, refusal;
    public required Label price;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Dragged is null)
            return;

        (offer.Active, refusal.Active) = (Dragged.CanBeSold, !Dragged.CanBeSold);
        price.ShowGain(Dragged.SellPrice);
    }
}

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
