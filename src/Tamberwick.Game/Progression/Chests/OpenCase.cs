using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>Opens a chest for gems. Nothing is charged or won until its card is turned.</summary>
public sealed class OpenCase : ChestOpener
{
    protected override void ShowWonChestItem(ChestItem entry) => DealCard(entry, () => TryBuy(entry));

    private bool TryBuy(ChestItem entry)
    {
        if (!Collectables.Instance.TrySpendGems(chest.chestPrice))
            return false;

        UnlockChestItem(entry);
        return true;
    }
}
