namespace Tamberwick.Tools.Driving;

// The chests, as a player handles them.
public sealed partial class GameDriver
{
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
