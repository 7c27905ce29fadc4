/*
 * Rebuilds the placement screen on start from the numbers in the roster. For each tier with bodies
 * it raises one placement event per group that stood on the board, adds those bodies to the
 * running total, and makes a stack of cards if some bodies are left over. The total and its label
 * change together through SetTotalNumberUnitsSpawned, and the board's buttons read it to decide
 * whether to show.
 */
using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Battle.Hud;
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Preparation.Cards;

namespace Tamberwick.Game.Preparation.Placement;

/// <summary>The hand. It sets the board up as the last wave left it, and counts the bodies on it.</summary>
public sealed class InitializeUnitPlacementUI : Component
{
    private const float CapMessageSeconds = 4;

    public required Template<Card> cardUIPrefab;
    public DefaultChannelSO unitPlacedChannel = Channels.UnitPlaced;
    public required Label totalNumberUnitsSpawnedText;
    public required DisplayText maxNumberUnitsText;

    public int totalNumberUnitsSpawned { get; private set; }

    public void SetTotalNumberUnitsSpawned(int number)
    {
        totalNumberUnitsSpawned = number;
        totalNumberUnitsSpawnedText.Text = number.ToText();
    }

    public void IncreaseTotalNumberUnitsSpawned(int number) =>
        SetTotalNumberUnitsSpawned(totalNumberUnitsSpawned + number);

    public int GetTotalNumberUnitsSpawned() => totalNumberUnitsSpawned;

    /// <summary>Appends a stack that holds the tier's bodies that are off the board, and at least one card.</summary>
    public Card CreateUnitPlacementUI(UnitTier tier)
    {
        var stack = cardUIPrefab.Instantiate(Owner);
        stack.CreateMultipleCardsBackground(tier);
        stack.CreateCard(tier);
        return stack;
    }

    /// <summary>
    /// Finds the tier's card among the children, then climbs to the stack that holds it. Null means
    /// that the hand has no card of this tier.
    /// </summary>
    public Card? GetUnitCardInUI(UnitTier tier) => Owner.GetAllInChildren<UnitPlacementUI>()
        .FirstOrDefault(card => card.unitTier == tier)?.Owner.GetInParents<Card>();

    public bool DoesUnitCardExists(UnitTier tier) => GetUnitCardInUI(tier) is not null;

    public void CenterCards() => Owner.Require<HandLayout>().Arrange();

    public void ShowMaxNumberUnitsText() => maxNumberUnitsText.ShowText(CapMessageSeconds);

    protected override void OnStart()
    {
        foreach (var tier in UnitManager.Instance.GetUnitTierWithNumberGreaterZero())
        {
            // Turns bodies into groups by whole division: 6 bodies in groups of 3 give groups 0
            // and 1, which are also their indexes among the tier's spawn positions.
            for (var group = 0; group < tier.numberToSpawn / tier.unitData.quantity; group++)
            {
                unitPlacedChannel.RaiseEvent(this, new DefaultChannelSO.OnUnitPlacedArgs
                {
                    tier = tier,
                    spawnPositionsListIndex = group,
                    spawnedBefore = true,
                });
            }

            // Counts bodies, not groups, so the example above adds 6.
            IncreaseTotalNumberUnitsSpawned(tier.numberToSpawn);
            // A tier that stands wholly on the board gets no stack. With 9 bodies and 6 of them
            // placed, a stack is made for the other 3.
            if (tier.numberToSpawn < tier.number)
                CreateUnitPlacementUI(tier);
        }
    }
}
