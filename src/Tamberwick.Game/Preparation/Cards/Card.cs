using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Placement;

namespace Tamberwick.Game.Preparation.Cards;

/// <summary>A stack of like cards. Its last child is the front card, which alone shows a figure and can be dragged.</summary>
public sealed class Card : Component
{
    public required Template<BaseCard> baseCard;

    /// <summary>How much higher each card sits than the one in front of it, in the stack's own units.</summary>
    public float cardBackgroundOffset;

    public int Count => Owner.Children.Count;

    public SceneObject CreateCard(UnitTier unitTier)
    {
        var card = baseCard.Instantiate(Owner);
        card.CreateBaseCard(unitTier, isEndless: false);
        card.Owner.Get<UnitPlacementUI>()?.unitTier = unitTier;
        return card.Owner;
    }

    public SceneObject CreateEnemyCard(UnitTemplate enemy)
    {
        var card = baseCard.Instantiate(Owner);
        card.CreateBaseCardEnemy(enemy);
        return card.Owner;
    }

    /// <summary>Makes a card for all of the tier's bodies that are off the board, except those of the front card.</summary>
    public void CreateMultipleCardsBackground(UnitTier unitTier)
    {
        var count = (unitTier.number - unitTier.numberToSpawn) / unitTier.unitData.quantity - 1;
        for (var steps = 1; steps <= count; steps++)
            CreateBackgroundCard(unitTier, steps);
    }

    /// <summary>Adds a card at the back, for a group that has left the board.</summary>
    public SceneObject CreateSingleBackgroundCard(UnitTier tier) => CreateBackgroundCard(tier, Count);

    /// <summary>Adds a card at the back, in place of a dropped one that is still a child of the stack.</summary>
    public SceneObject CreateSingleBackgroundCardAtStart(UnitTier tier) =>
        CreateBackgroundCard(tier, Math.Max(Count - 1, 0));

    public void MoveBackgroundCardsOnePositionToTheFront()
    {
        foreach (var card in Owner.Children.SkipLast(1))
            card.Require<Glide>().goal.Y -= cardBackgroundOffset;
    }

    /// <summary>Readies the card that will be in front once the dragged one has gone.</summary>
    public void ActivateFirstBackgroundCard()
    {
        var next = Owner.Children[Count - 2];
        next.Require<UnitPlacementUI>().Enabled = true;
        next.Require<BaseCard>().ActivateUnitVisual();
    }

    private SceneObject CreateBackgroundCard(UnitTier tier, int steps)
    {
        var card = CreateCard(tier);
        card.SiblingIndex = 0;
        card.Require<BaseCard>().DeactivateUnitVisual();
        card.Require<UnitPlacementUI>().Enabled = false;
        card.Require<Glide>().goal = new Vector2(0, steps * cardBackgroundOffset);
        return card;
    }
}
