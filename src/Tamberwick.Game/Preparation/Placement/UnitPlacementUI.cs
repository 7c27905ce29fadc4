using Tamberwick.Game.Battle;
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>A card of the hand, from the press that picks it up to the drop that uses it up.</summary>
public sealed class UnitPlacementUI : Placeable, IPressHandler, IDragHandler, IHoverHandler
{
    // On the screen, whatever the size of the hand. Over the board the card shrinks to let the cells be seen.
    private const float HeldScale = 0.8f;
    private const float OverBoardScale = 0.42f;

    private const float HoverScale = 0.95f;
    private const int HoverOrder = 1;
    private const float HeldSnappiness = 32;
    private const float VanishSeconds = 0.16f;

    public DefaultChannelSO unitPlacementChannel = Channels.UnitPlaced;
    public required BaseCard card;
    public required Glide glide;

    /// <summary>Played where the card was dropped.</summary>
    public required Feedback feedback;

    // What the card has reserved on the board: all its bodies, or none when they would exceed the cap.
    private int numberUnitsToSpawn;
    private bool numberOfUnitsSaved;
    private Vector2 heldAt;

    private Card parentCard => Owner.Parent!.Require<Card>();

    public bool IsLastCard() => parentCard.Count == 1;

    public int GetNumberUnitsToSpawn(int total) => total + Bodies <= GameData.maxNumberOfUnits ? Bodies : 0;

    // The card under the pointer is readable in any hand. It only swells, so its neighbours stay in reach.
    void IHoverHandler.OnHover(bool isOver)
    {
        glide.swell = isOver ? HoverScale / parentCard.Owner.Scale.X : 1;
        if (!numberOfUnitsSaved)
            Owner.Sorting = isOver ? new Sorting(Layer.Ui, HoverOrder) : null;
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Grid.ShowGrid();

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!numberOfUnitsSaved)
            PickUp();
        heldAt = pointer.Position;
        if (numberUnitsToSpawn > 0)
            Grid.ShowLanding(heldAt.WithZ(), Bodies);
        unitDragChannel.RaiseEvent(this, new UnitDragChannelSO.OnUnitDrag { isDragging = true });
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        Position = pointer.Position.WithZ();
        FinishPlacingUnit();
        unitDragChannel.RaiseEvent(this, new UnitDragChannelSO.OnUnitDrag { isDragging = false });
        feedback.Play();
    }

    // Every frame, since the stack that the card hangs on may still be on its way.
    protected override void OnFrame()
    {
        if (!numberOfUnitsSaved)
            return;
        var stack = parentCard.Owner;
        glide.goal = stack.ToLocal(heldAt);
        glide.scale = (DropZone.At(heldAt.WithZ()) == Zone.Board ? OverBoardScale : HeldScale) / stack.Scale.X;
    }

    private void PickUp()
    {
        numberOfUnitsSaved = true;
        numberUnitsToSpawn = GetNumberUnitsToSpawn(hand.totalNumberUnitsSpawned);
        unitTier.numberToSpawn += numberUnitsToSpawn;
        hand.IncreaseTotalNumberUnitsSpawned(numberUnitsToSpawn);

        card.IncreaseOrderInSortingLayer(DraggedOrder);
        glide.snappiness = HeldSnappiness;
        if (IsLastCard())
        {
            parentCard.Owner.Rect!.IgnoresLayout = true;
            return;
        }

        parentCard.MoveBackgroundCardsOnePositionToTheFront();
        parentCard.ActivateFirstBackgroundCard();
    }

    private void FinishPlacingUnit()
    {
        Grid.HideGrid();
        if (IsLastCard())
            parentCard.Owner.Destroy();

        switch (Destination)
        {
            case Zone.Board when numberUnitsToSpawn > 0:
                Place();
                Vanish();
                break;
            case Zone.Board:
                hand.ShowMaxNumberUnitsText();
                Return();
                break;
            case Zone.Sell:
                Sell(isCounted: numberUnitsToSpawn > 0);
                Vanish();
                break;
            default:
                Return();
                break;
        }
    }

    private void Place()
    {
        unitTier.spawnPositions.Add(FindPlace());
        audioChannel.Play(this, unitPlacedSound);
        unitPlacementChannel.RaiseEvent(this, new DefaultChannelSO.OnUnitPlacedArgs
        {
            numberOfUnitsToSpawn = numberUnitsToSpawn,
            tier = unitTier,
            spawnPositionsListIndex = unitTier.spawnPositions.Count - 1,
        });
    }

    private void Return()
    {
        unitDeleteChannel.RaiseEvent(this, new UnitDragDeleteChannelSO.OnUnitDeleteAtStartArgs
        {
            tier = unitTier,
            card = Owner,
            isLastCard = IsLastCard(),
            isDeleteFromHand = numberUnitsToSpawn == 0,
        });
        audioChannel.Play(this, unitDeletedSound);
        Owner.Destroy();
    }

    // The card leaves its stack first, so that the stack is right at once.
    private void Vanish()
    {
        Enabled = glide.Enabled = false;
        Owner.Scale *= parentCard.Owner.Scale;
        Owner.MoveTo(hand.Owner.Parent);
        Owner.TweenScale(0, VanishSeconds).Eased(Ease.InBack).Unscaled().OnComplete(Owner.Destroy);
    }
}
