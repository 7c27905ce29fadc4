using Tamberwick.Game.Online;

namespace Tamberwick.Game.Progression.Chests;

/// <summary>Opens the trophy chest. Its prize is won as soon as the backend has taken the tickets.</summary>
public sealed class OpenCaseTrophy : ChestOpener
{
    public required TicketsNumberUI ticketsNumberUI;
    public required SceneObject loadingCircle;

    protected override void ShowWonChestItem(ChestItem entry) => App.Current.Launch(BuyAsync(entry));

    private async Task BuyAsync(ChestItem entry)
    {
        var paid = false;
        loadingCircle.Active = true;
        try
        {
            paid = await ticketsNumberUI.TrySpendTicketsAsync(chest.chestPrice);
        }
        finally
        {
            // No error may leave the player on a screen that has nothing to tap.
            loadingCircle.Active = false;
            if (!paid)
                openCaseUI.CloseCaseUIAllUnlocked();
        }

        if (!paid)
            return;

        UnlockChestItem(entry);
        buyButton.ShowPrice(chest.chestPrice, ticketsNumberUI.ticketCount);
        DealCard(entry, claim: () => true);
    }
}
