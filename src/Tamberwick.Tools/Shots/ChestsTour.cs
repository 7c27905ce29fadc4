/*
 * Leads one game through the chest menu: the tutorial, a purchase followed tap by tap, further
 * purchases in quick succession, and the trophy chest after tickets are won. The gems set at the
 * start are spent along the way, so the later pictures depend on the purchases before them.
 */
namespace Tamberwick.Tools.Shots;

/// <summary>The chest menu in its states, and an opening from the first tap to the last.</summary>
public sealed class ChestsTour : Tour
{
    public override void Walk(Album album)
    {
        // These gems have to cover four Light chests, one by taps and three in the loop, and then
        // a Spell chest.
        using var game = album.Start(new DriverOptions { KnowsChests = false, Record = record => record.gems = 1300 });
        album.Take(game, "chests-tutorial");
        game.Tap("ChestTutorial/ToChests");
        album.Take(game, "chests");
        game.Tap("Shelf/Light");
        album.Take(game, "chests-affordable");

        game.Tap("ChestMenu/Buy");
        album.Take(game, "chest-closed");
        game.Tap("ChestOpening/Tap");
        // Take runs the game while it settles, so the waits add up: this picture comes 0.2 seconds
        // after the tap and the next one about 1.2 seconds after it.
        album.Take(game, "chest-bursting", settleSeconds: 0.2);
        album.Take(game, "chest-card", settleSeconds: 1);
        game.Tap("ChestOpening/Prize");
        album.Take(game, "chest-won", settleSeconds: 0.95);
        game.Tap("ChestOpening/Tap");

        for (var left = 3; left > 0; left--)
        {
            game.BuyChest();
            game.TakePrize();
        }

        album.Take(game, "chests-finished", settleSeconds: 1.5);
        game.Tap("Shelf/Spell");
        game.BuyChest();
        game.TakePrize();
        album.Take(game, "chests-too-dear", settleSeconds: 1.5);

        game.WinTickets();
        game.Tap("TicketNotice/ToChests");
        game.Tap("Shelf/Trophy");
        album.Take(game, "chests-trophy");
    }
}
