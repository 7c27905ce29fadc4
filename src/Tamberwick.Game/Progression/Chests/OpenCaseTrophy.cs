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
        loadingCircle.Active = true;
        var paid = await ticketsNumberUI.TrySpendTicketsAsync(chest.chestPrice);
        loadingCircle.Active = false;
        if (!paid)
        {
            openCaseUI.CloseCaseUIAllUnlocked();
            return;
        }

        UnlockChestItem(entry);
        DealCard(entry, claim: () => true);
    }
}
