using Tamberwick.Game.Battle.Events;
using Tamberwick.Game.Preparation.Cards;
using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>The buy button of the gem chests. It keeps in step with the gems.</summary>
public sealed class OpenCaseButton : BuyButton
{
    public CollectableUIChannelSO collectableUIChannelSO = Channels.Currencies;
    public required Func<ChestSO?> selectedChest;

    /// <summary>Holds the cards of the chests' contents.</summary>
    public required SceneObject chestItems;

    public void DeactivateUnitVisuals() =>
        chestItems.GetAllInChildren<BaseCard>().ToList().ForEach(card => card.DeactivateUnitVisual());

    protected override void OnCreated() =>
        collectableUIChannelSO.OnCollectableChanged.Listen(this, CheckIfChestCanBeOpened);

    private void CheckIfChestCanBeOpened(object sender, CollectableUIChannelSO.OnCollectableChangedArgs e)
    {
        if (e.collectableValuesToChange.TryGetValue(CollectableType.Gem, out var gems) && selectedChest() is { } chest)
            ShowPrice(chest.chestPrice, gems);
    }
}
