using Tamberwick.Game.Tests.Online;
using Tamberwick.Services.Platform;
using static Tamberwick.Game.Tests.Progression.Chests.ChestTests;

namespace Tamberwick.Game.Tests.Progression.Chests;

public class TrophyChestTests
{
    private const string Buy = "ChestMenu/BuyWithTickets";
    private const string Spend = "functions/call";

    private readonly TappedLine line = new();

    [Fact]
    public void The_unit_is_won_when_the_backend_has_taken_the_tickets_and_not_before()
    {
        using var game = WithFiveTickets();
        var owned = Owned(game);
        var release = line.Hold(Spend);
        game.BuyChest();
        game.Run(2);
        Assert.Equal((true, false, owned), (game.Shows("ChestOpening/Loading"), game.Shows("Prize"), Owned(game)));

        release();
        game.RunUntil(() => game.Shows("Prize"));
        Assert.Equal((false, owned + 1, 100), (game.Shows("ChestOpening/Loading"), Owned(game), game.Saved.gems));

        game.TakePrize();
        Assert.Equal(("2", true, false), (game.TextOf("ChestMenu/Tickets"), game.Shows(Buy), game.CanTap(Buy)));
    }

    [Fact]
    public void A_refused_spend_wins_nothing_and_can_be_tried_again()
    {
        using var game = WithFiveTickets();
        var owned = Owned(game);
        line.Fail(Spend);
        game.BuyChest();
        game.RunUntil(() => !game.Shows("ChestOpening"));
        Assert.Equal(owned, Owned(game));

        line.Mend();
        game.Tap(Buy);
        Assert.False(game.Shows("ChestOpening/Loading"));
        game.Tap("ChestOpening/Tap");
        game.TakePrize();
        Assert.Equal(owned + 1, Owned(game));
    }

    [Fact]
    public void Without_a_network_the_button_is_off_though_the_price_is_met()
    {
        using var game = WithFiveTickets();
        ((FixedNetwork)game.Services.Network).IsReachable = false;
        game.Tap("Shelf/Light");
        game.Tap("Shelf/Trophy");

        Assert.Equal((false, Color.White), (game.CanTap(Buy), game.Find<Label>(Buy).Color));
    }

    private GameDriver WithFiveTickets()
    {
        var game = line.Start(record => record.gems = 100);
        game.WinTickets();
        game.Tap("TicketNotice/ToChests");
        game.Tap("Shelf/Trophy");
        return game;
    }
}
