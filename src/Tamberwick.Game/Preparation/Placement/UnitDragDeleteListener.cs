using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Roster;
using static Tamberwick.Game.Battle.Events.UnitDragDeleteChannelSO;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>Takes a card or a group back into the hand, and sets the count and the tier's record right.</summary>
/// <remarks>
/// The card is made while its bodies still count as placed, so that a new stack holds just that card. It starts
/// where the drop was, and glides home from there.
/// </remarks>
public sealed class UnitDragDeleteListener : Component
{
    private const float ArrivingScale = 0.5f;

    public UnitDragDeleteChannelSO unitDeleteChannel = Channels.UnitDeleted;
    public required InitializeUnitPlacementUI unitUI;

    protected override void OnCreated()
    {
        unitDeleteChannel.OnUnitDeleted.Listen(this, TakeGroupBack);
        unitDeleteChannel.OnUnitDeletedAtStart.Listen(this, TakeCardBack);
    }

    private void TakeGroupBack(object sender, OnUnitDeletedArgs e)
    {
        var card = unitUI.GetUnitCardInUI(e.tier)?.CreateSingleBackgroundCard(e.tier) ?? NewStack(e.tier);
        card.Position = ((Component)sender).Position;
        DragDrop.RemoveSpawnPosition(e.tier, e.spawnPositionsListIndex);
        ResetUnitNumberToSpawn(e.tier);
    }

    private void TakeCardBack(object sender, OnUnitDeleteAtStartArgs e)
    {
        var stack = e.isLastCard ? null : unitUI.GetUnitCardInUI(e.tier);
        var card = stack?.CreateSingleBackgroundCardAtStart(e.tier) ?? NewStack(e.tier);
        card.Position = e.card.Position;
        if (!e.isDeleteFromHand)
            ResetUnitNumberToSpawn(e.tier);
    }

    private SceneObject NewStack(UnitTier tier) => unitUI.CreateUnitPlacementUI(tier).Owner.Scaled(ArrivingScale);

    private void ResetUnitNumberToSpawn(UnitTier tier)
    {
        unitUI.IncreaseTotalNumberUnitsSpawned(-tier.unitData.quantity);
        tier.numberToSpawn -= tier.unitData.quantity;
    }
}
