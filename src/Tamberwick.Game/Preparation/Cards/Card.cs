using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Battle.Units;
using Tamberwick.Game.Preparation.Placement;

namespace Tamberwick.Game.Preparation.Cards;

/// <summary>A stack of like cards. Only the front one, its last child, shows a figure and can be dragged.</summary>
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

    /// <summary>Makes cards for the tier's bodies that are off the board, except those of the front card.</summary>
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
    public void ActivateFirstBackgroundCard() => SetInFront(Owner.Children[Count - 2].Require<BaseCard>(), true);

    // Stars that peeped out from behind would read as a higher tier.
    private static void SetInFront(BaseCard card, bool inFront)
    {
        card.Owner.Require<UnitPlacementUI>().Enabled = inFront;
        card.stars?.Active = inFront;
        if (inFront)
            card.ActivateUnitVisual();
        else
            card.DeactivateUnitVisual();
    }

    private SceneObject CreateBackgroundCard(UnitTier tier, int steps)
    {
        var card = CreateCard(tier);
        card.SiblingIndex = 0;
        SetInFront(card.Require<BaseCard>(), false);
        card.Require<Glide>().goal = new Vector2(0, steps * cardBackgroundOffset);
        return card;
    }
}
