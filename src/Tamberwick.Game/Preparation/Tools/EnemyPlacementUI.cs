/*
 * Carries a monster's card from the press to the drop. The press lifts the card above the others
 * and deals a copy into the same stack, a drag moves it, and the end of the drag raises the event
 * from which EnemyPlacement builds the box. The release destroys the card, so the copy is what
 * remains in the list.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Tools;

/// <summary>A monster's card in the author's list. Dragging it out places a group and leaves a copy behind.</summary>
public sealed class EnemyPlacementUI : Component, IPressHandler, IDragHandler
{
    private const int DraggedOrder = 5;

    public DefaultChannelSO enemyPlacementChannel = Channels.EnemyPlaced;

    /// <summary>
    /// Set by the press and cleared when a drag ends. While it is set, another press deals no
    /// further copy.
    /// </summary>
    private bool readyForDrag;

    public bool unitPlaced { get; private set; }
    public int numberUnitsToSpawn { get; private set; }
    public int unitListIndex { get; private set; }
    public UnitTemplate enemyPrefab { get; private set; } = null!;

    private Card parentCard => Owner.Parent!.Require<Card>();

    /// <summary>Adds a monster's card to a stack.</summary>
    public static void Deal(Card stack, UnitTemplate enemy, int bodies)
    {
        // Both values must be filled in here, as the card's enemyPrefab starts as null and its
        // count as 0.
        var card = stack.CreateEnemyCard(enemy).Named(enemy.Name).Require<EnemyPlacementUI>();
        (card.enemyPrefab, card.numberUnitsToSpawn) = (enemy, bodies);
    }

    /// <summary>
    /// Tree begins with the object itself, so Skip(1) leaves that one active. The list is complete
    /// before the first child is switched off, so the changes cannot disturb the walk.
    /// </summary>
    public static void DisableChildRecursively(SceneObject obj) =>
        obj.Tree().Skip(1).ToList().ForEach(child => child.Active = false);

    /// <summary>
    /// Hides at most one card: the first active sibling, leaving out the last child and this card.
    /// With children A, this card and C, it hides A. If none qualifies, nothing happens.
    /// </summary>
    public void DisableBackgroundCard() =>
        Owner.Parent!.Children.SkipLast(1).FirstOrDefault(card => card != Owner && card.Active)?.Active = false;

    public void DisableBaseCardVisual()
    {
        Owner.Require<Image>().Enabled = false;
        DisableChildRecursively(Owner);
    }

    public void SetUnitListIndex(int index) => unitListIndex = index;

    public void SetUnitPlaced(bool placed) => unitPlaced = placed;

    public void SetNumberUnitsToSpawn(int number) => numberUnitsToSpawn = number;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (readyForDrag)
            return;
        ShowCardInfrontOfEveryOtherCard();
        readyForDrag = true;
        CreateClone();
    }

    // Also after a press without a drag, or every click would leave one more card in the list.
    void IPressHandler.OnPointerUp(PointerEvent pointer) => Owner.Destroy();

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveCardDrag(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => FinishPlacingUnit();

    private void ShowCardInfrontOfEveryOtherCard() =>
        Owner.Require<BaseCard>().IncreaseOrderInSortingLayer(DraggedOrder);

    /// <summary>
    /// The copy takes over the current count, including one set through SetNumberUnitsToSpawn. Deal
    /// does not pass on the list index or the placed flag.
    /// </summary>
    private void CreateClone() => Deal(parentCard, enemyPrefab, numberUnitsToSpawn);

    private void MoveCardDrag(PointerEvent data) => Position = data.Position.WithZ();

    /// <summary>
    /// The group lands at the card's Position, which the last OnDrag set. The end of the drag does
    /// not move it again.
    /// </summary>
    private void FinishPlacingUnit()
    {
        (unitPlaced, readyForDrag) = (true, false);
        enemyPlacementChannel.RaiseEvent(this, new DefaultChannelSO.OnEnemyPlacedArgs
        {
            numberOfEnemiesToSpawn = numberUnitsToSpawn,
            enemyPrefab = enemyPrefab,
            spawnPosition = Position,
        });
    }
}
