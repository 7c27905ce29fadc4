using Tamberwick.Game.Progression.Currencies;

namespace Tamberwick.Tools.Driving;

// The chests, as a player handles them, and what the player earns.
public sealed partial class GameDriver
{
    /// <summary>
    /// Earns lasting currencies, saves with the settings' button as a player would, and plays until the save's cloud
    /// write has ended.
    /// </summary>
    public void EarnAndSave(int gems = 0, int rubies = 0)
    {
        App.Run(() =>
        {
            Collectables.Instance.AddGems(gems);
            Collectables.Instance.AddRubies(rubies);
        });
        Tap("OpenSettings");
        Tap("Settings/SaveNow");
        Tap("Settings/Close");
        RunUntil(() => App.PendingWork == 0);
    }

    /// <summary>Buys the selected chest and taps it open.</summary>
    public void BuyChest()
    {
        Tap(FindAll("ChestMenu/BuyWithTickets").Any() ? "ChestMenu/BuyWithTickets" : "ChestMenu/Buy");
        Tap("ChestOpening/Tap");
    }

    /// <summary>Turns the card that has risen from a chest, and returns to the chest menu.</summary>
    public void TakePrize()
    {
        Tap("ChestOpening/Prize");
        Tap("ChestOpening/Tap");
    }
}
