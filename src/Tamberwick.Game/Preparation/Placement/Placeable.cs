using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Audio;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Progression.Results;
using static Tamberwick.Game.Battle.Audio.AudioDataSO;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>One card's worth of bodies, in the hand or on the board, that can be placed, returned or sold.</summary>
public abstract class Placeable : Component
{
    /// <summary>Where the thing being dragged lies in the drawing order: over the hand and the zones.</summary>
    protected const int DraggedOrder = 5;

    private const int GoldPerTier = 20;
    private const float SellTextMargin = 1.5f;

    public UnitTier unitTier = null!;
    public UnitDragChannelSO unitDragChannel = Channels.CardDrag;
    public UnitDragDeleteChannelSO unitDeleteChannel = Channels.UnitDeleted;
    public AudioChannel audioChannel = Channels.Audio;
    public UISounds unitPlacedSound = UISounds.UnitPlaced;
    public UISounds unitDeletedSound = UISounds.UnitDeleted;
    public UISounds sellSound = UISounds.BuyItem;
    public required Template sellTextPrefab;
    public required InitializeUnitPlacementUI hand;

    public int Bodies => unitTier.unitData.quantity;

    public int SellPrice => unitTier.unitData.tier * GoldPerTier;

    /// <summary>The run's last bodies are not for sale.</summary>
    public bool CanBeSold => UnitManager.Instance.CountUnitsQuantity() != Bodies;

    protected static GridPlacementUtility Grid => GridPlacementUtility.Instance;

    /// <summary>What a drop here does. What cannot be sold goes back to the hand.</summary>
    public Zone Destination => DropZone.At(Position) switch
    {
        Zone.Sell when !CanBeSold => Zone.Hand,
        var zone => zone,
    };

    protected Vector3 FindPlace() => Grid.FindFreePosition(Grid.SnapToGrid(Position, Bodies), Bodies);

    /// <param name="isCounted">Whether the bodies count as being on the board.</param>
    protected void Sell(bool isCounted)
    {
        if (isCounted)
            hand.IncreaseTotalNumberUnitsSpawned(-Bodies);
        UnitManager.Instance.RemoveUnitToSpawn(unitTier, isDeleteFromHand: !isCounted);

        GameData.AddGold(SellPrice);
        var inView = Camera.View.Grown(-SellTextMargin).Clamp(Position.XY());
        sellTextPrefab.Instantiate(inView.WithZ()).GetInChildren<Label>()!.ShowGain(SellPrice);
        audioChannel.Play(this, sellSound);
    }
}
