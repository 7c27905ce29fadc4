/*
 * Tests the trophy chest, which is paid with tickets through a call to the backend. The game is
 * started through a TappedLine, so a test can hold, fail or falsify that call and mend the line
 * afterwards. Unlike a chest bought with gems, this one gives its unit when the spend is
 * confirmed, before the card is turned. WithFiveTickets brings every test to the selected chest
 * with 5 tickets, and one opening costs 3.
 */
using Tamberwick.Game.Battle.Roster;
using Tamberwick.Game.Content;
using Tamberwick.Game.Home.Hub;
using Tamberwick.Game.Online;
using Tamberwick.Game.Tests.Online;
using Tamberwick.Services.Online;
using Tamberwick.Services.Platform;
using static Tamberwick.Game.Tests.Progression.Chests.ChestTests;

namespace Tamberwick.Game.Tests.Progression.Chests;

public class TrophyChestTests
{
    private const string Buy = "ChestMenu/BuyWithTickets";
    private const string Spend = "functions/call";
    /// <summary>
    /// This reply arrives normally and says no in its body, so it takes another path than a refused
    /// or unreachable call.
    /// </summary>
    private const string TooFew = """{"value":{"ok":false,"reason":"insufficient","balance":1}}""";

    private readonly TappedLine line = new();

    [Fact]
    public void The_unit_is_won_when_the_backend_has_taken_the_tickets_and_not_before()
    {
        using var game = WithFiveTickets();
        var owned = Owned(game);
        // Hold keeps the spend waiting until the returned action is called. That gives the test
        // time to see the loading sign, with no prize and no unit won.
        var release = line.Hold(Spend);
        game.BuyChest();
        game.Run(2);
        Assert.Equal((true, false, owned), (game.Shows("ChestOpening/Loading"), game.Shows("Prize"), Owned(game)));

        release();
        game.RunUntil(() => game.Shows("Prize"));
        // The unit is already owned while its card is still face down, and the 100 gems are
        // untouched.
        Assert.Equal((false, owned + 1, 100), (game.Shows("ChestOpening/Loading"), Owned(game), game.Saved.gems));

        game.TakePrize();
        // Of 5 tickets 2 are left, fewer than the price of 3, so the button stays visible but
        // cannot be tapped.
        Assert.Equal(("2", true, false), (game.TextOf("ChestMenu/Tickets"), game.Shows(Buy), game.CanTap(Buy)));
    }

    [Theory]
    [InlineData("unreachable")]
    [InlineData("refused")]
    [InlineData("too few tickets")]
    [InlineData("garbled reply")]
    [InlineData("unforeseen error")]
    [InlineData("lost reply")]
    public void A_failed_spend_wins_nothing_and_the_next_try_pays_once(string failure)
    {
        using var game = WithFiveTickets();
        var owned = Owned(game);
        Upset(failure);
        game.BuyChest();
        game.RunUntil(() => !game.Shows("ChestOpening"));
        Assert.Equal((owned, "5"), (Owned(game), game.TextOf("ChestMenu/Tickets")));
        // The log names missing tickets in that one case only. The other failures must not be
        // mistaken for an empty balance.
        Assert.Equal(failure == "too few tickets", game.Logged.Any(entry => entry.Message == "Not enough tickets."));

        line.Mend();
        game.Tap(Buy);
        Assert.False(game.Shows("ChestOpening/Loading"));
        game.Tap("ChestOpening/Tap");
        game.TakePrize();
        // Whatever went wrong before, the two tries together cost 3 tickets and win one unit. This
        // matters most after a lost reply, where a second charge would leave fewer than 2.
        Assert.Equal((owned + 1, "2"), (Owned(game), game.TextOf("ChestMenu/Tickets")));
    }

    [Fact]
    public void The_button_wakes_when_the_balance_comes_in_late()
    {
        using var game = WithFiveTickets();
        var tickets = game.Find<TicketsNumberUI>("HomeScreens");
        tickets.ticketCount = 0;
        // Choosing another chest and coming back makes the button read the changed balance.
        game.Tap("Shelf/Light");
        game.Tap("Shelf/Trophy");
        Assert.False(game.CanTap(Buy));

        tickets.ticketCount = 5;
        // The button must wake from this update alone, as the chest is not selected again.
        tickets.UpdateAllTicketTexts();
        Assert.True(game.CanTap(Buy));
    }

    [Fact]
    public void The_last_unit_is_kept_with_its_card_unturned_and_takes_the_button_away()
    {
        using var game = WithFiveTickets();
        GameContent.Current.TrophyChest.unitChestItems = [new(UnitName.Reaper, 1)];
        game.BuyChest();
        game.RunUntil(() => game.Shows("Prize"));
        // With its only unit won, the chest has nothing more to sell, so the button goes while the
        // card is still unturned.
        Assert.False(game.Find<UIManager>("HomeScreens").chests.caseTicketBuyButton.Owner.Active);

        // The game restarts before the card is turned, so the unit and its marker can only come
        // from the save.
        game.Restart();
        Assert.True(UnitManager.Instance.IsUnitUnlocked(UnitName.Reaper));
        Assert.True(game.Shows("Navigation/Units/Marker"));
    }

    [Fact]
    public void Without_a_network_the_button_is_off_though_the_price_is_met()
    {
        using var game = WithFiveTickets();
        ((FixedNetwork)game.Services.Network).IsReachable = false;
        game.Tap("Shelf/Light");
        game.Tap("Shelf/Trophy");

        // White shows that the price is met, so the missing network is what turns the button off.
        Assert.Equal((false, Color.White), (game.CanTap(Buy), game.Find<Label>(Buy).Color));
    }

    private void Upset(string failure)
    {
        switch (failure)
        {
            case "unreachable": line.Fail(Spend); break;
            case "refused": line.Refuse(Spend, BackendError.RateLimited); break;
            case "too few tickets": line.Answer(Spend, TooFew); break;
            case "garbled reply": line.Answer(Spend, "<html>"); break;
            case "unforeseen error": line.Fail(Spend, new InvalidOperationException()); break;
            // The lost reply has no case of its own, so any unknown failure name ends up here as
            // well.
            default: line.LoseReplies(Spend); break;
        }
    }

    private GameDriver WithFiveTickets()
    {
        // The gems are set to 100 so that a test can see that paying with tickets does not touch
        // them.
        var game = line.Start(record => record.gems = 100);
        game.WinTickets();
        game.Tap("TicketNotice/ToChests");
        game.Tap("Shelf/Trophy");
        return game;
    }
}
